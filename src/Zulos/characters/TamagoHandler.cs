using Zulos.House;
using System.Numerics;
using Zulos.Engine.Core;

namespace Zulos.Characters;

/// <summary>
/// Knows every character of the scene, holds the coin balance and the character slots, and brings characters
/// into the house or parks them out of sight.
/// </summary>
public sealed class TamagoHandler : Component, IRoomResidents
{
    public const int maxTamagoCount = 25;

    /// <summary>The balance of a new game, before any save is restored.</summary>
    public const int NEW_GAME_MONEY = 1000;

    private int money;
    public List<Tamago> tamagos = new();
    public Transform? slotsTransform;
    public List<NubiSlotHandler> nubiSlots = new();
    public Template? nubiCanvasPrefab;
    public Vector2 disabledTamagosPosition = new(-8000f, 0f);

    public event EventHandler<int>? onMoneyChanged;
    public event EventHandler? onTamagoJumped;
    public event EventHandler<int>? onTamagoFed;
    public event EventHandler<Tamago>? onTamagoEnabled;
    public event EventHandler<Tamago>? onTamagoDisabled;

    public static TamagoHandler? instance
    {
        get => Singleton<TamagoHandler>.Get();
        set => Singleton<TamagoHandler>.Set(value);
    }

    /// <summary>The coin balance; every write is announced, also one that changes nothing.</summary>
    public int Money
    {
        get => money;
        set
        {
            money = value;
            onMoneyChanged?.Invoke(this, value);
        }
    }

    public List<NubiSlotHandler> NubiSlots => nubiSlots;

    protected override void OnCreate()
    {
        if (!instance.IsAlive())
        {
            instance = this;
        }

        // In place before any coin label starts, so every label shows it; a restored save replaces it.
        money = NEW_GAME_MONEY;
    }

    protected override void OnStart()
    {
        if (slotsTransform.IsAlive())
        {
            for (var i = 0; i < slotsTransform.ChildCount; i++)
            {
                var slot = slotsTransform.GetChild(i).GameObject.GetComponent<NubiSlotHandler>();
                if (slot.IsAlive())
                {
                    AddCharacterSlot(slot);
                }
            }
        }

        // A stable sort: slots of one character keep their order.
        nubiSlots = nubiSlots.OrderBy(static s => s.NubiSlotStruct.characterID).ToList();
    }

    /// <summary>Spends the price when the balance covers it, and says whether it did.</summary>
    public bool UseMoney(int value)
    {
        if (money < value)
        {
            return false;
        }

        Money = money - value;
        return true;
    }

    /// <summary>Adds a character to the roster; one that is not out in the house is parked.</summary>
    public void AddTamago(Tamago tamago)
    {
        tamagos.Add(tamago);
        if (!tamago.IsActive)
        {
            Park(tamago);
        }
    }

    /// <summary>The last registered character with the id, or none.</summary>
    public Tamago? GetTamago(int tamagoID)
    {
        Tamago? found = null;
        foreach (var tamago in tamagos)
        {
            if (tamago.TamagoID == tamagoID)
            {
                found = tamago;
            }
        }

        return found;
    }

    public List<Tamago> GetTamagosList() => tamagos;

    public int GetMaxTamagoCount() => maxTamagoCount;

    public float GetTamagoStat(Tamago tamago, TamagoStats stat) => stat switch
    {
        TamagoStats.Hunger => tamago.Hunger,
        TamagoStats.Energy => tamago.Energy,
        TamagoStats.Happiness => tamago.Happy,
        TamagoStats.Hygiene => tamago.Hygiene,
        _ => 0f,
    };

    /// <summary>Adds to one need of every character, out in the house or parked.</summary>
    public void SetTamagosStats(TamagoStats stat, float value)
    {
        foreach (var tamago in tamagos)
        {
            switch (stat)
            {
                case TamagoStats.Hunger:
                    tamago.Hunger += value;
                    break;
                case TamagoStats.Energy:
                    tamago.Energy += value;
                    break;
                case TamagoStats.Happiness:
                    tamago.Happy += value;
                    break;
                case TamagoStats.Hygiene:
                    tamago.Hygiene += value;
                    break;
            }
        }
    }

    public void EnableTamago(int tamagoID, bool setRandomPosition) => EnableTamago(GetTamago(tamagoID), setRandomPosition);

    /// <summary>Brings a character into the middle of the current view, optionally walking off to a random point.</summary>
    public void EnableTamago(Tamago? tamago, bool setRandomPosition)
    {
        if (!tamago.IsAlive())
        {
            return;
        }

        var view = Game.Drawing.MainCamera.OrNull()?.Transform.LocalPosition ?? Vector3.Zero;
        tamago.Transform.LocalPosition = new Vector3(view.X, view.Y, -5f);
        tamago.CurrentState = Tamago.TamagoState.Idle;
        tamago.IsActive = true;
        var eyes = tamago.GetComponent<TamagoEyes>();
        if (eyes.IsAlive())
        {
            eyes.Enabled = true;
        }

        if (setRandomPosition && !tamago.IsSleepTime)
        {
            tamago.GetComponent<TamagoAnimation>().OrNull()?.SelectRandomPositionToGo();
        }

        onTamagoEnabled?.Invoke(this, tamago);
    }

    /// <summary>Takes a character out of the house and parks it.</summary>
    public void DisableTamago(Tamago? tamago)
    {
        if (!tamago.IsAlive())
        {
            return;
        }

        tamago.DisableTamago();
        Park(tamago);
        onTamagoDisabled?.Invoke(this, tamago);
    }

    /// <summary>Takes every character out of the house, without telling anyone (the rooms do this on a switch).</summary>
    public void DisableTamagos()
    {
        foreach (var tamago in tamagos)
        {
            tamago.DisableTamago();
            Park(tamago);
        }
    }

    /// <summary>Hides (true) or shows (false) every character's object, parked ones included.</summary>
    public void HideNubis(bool value)
    {
        foreach (var tamago in tamagos)
        {
            tamago.GameObject.SetActive(!value);
        }
    }

    public void FireTamagoFed(int tamagoID) => onTamagoFed?.Invoke(this, tamagoID);

    public void FireTamagoJumped() => onTamagoJumped?.Invoke(this, EventArgs.Empty);

    public void AddCharacterSlot(NubiSlotHandler nubiSlot) => nubiSlots.Add(nubiSlot);

    /// <summary>The lock flag of the last slot with the id; false when no slot has it.</summary>
    public bool IsSlotLocked(int slotID)
    {
        var locked = false;
        foreach (var slot in nubiSlots)
        {
            if (slot.NubiSlotStruct.slotID == slotID)
            {
                locked = slot.IsLocked;
            }
        }

        return locked;
    }

    /// <summary>Unlocks the first slot that rating the game unlocks.</summary>
    public void UnlockRateUsCharacterSlot()
    {
        foreach (var slot in nubiSlots)
        {
            if (slot.NubiSlotStruct.isRateUs)
            {
                slot.MakeSlotUnlocked();
                return;
            }
        }
    }

    private void Park(Tamago tamago) =>
        tamago.Transform.LocalPosition = new Vector3(disabledTamagosPosition.X, disabledTamagosPosition.Y, 0f);

    public enum TamagoStats
    {
        Hunger = 0,
        Energy = 1,
        Happiness = 2,
        Hygiene = 3,
    }
}
