using System.Collections;
using System.Globalization;
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Assets;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Timing;
using Zulos.Engine.Tweening;

namespace Zulos.Shell;

/// <summary>The coins, the characters and their slots in the save.</summary>
public sealed partial class SaveHandler
{
    // Every outfit slot in the enumeration's order, the order a character's outfits are saved in.
    private static readonly OutfitsHandler.OutfitClasses[] outfitSlots = Enum.GetValues<OutfitsHandler.OutfitClasses>();

    /// <summary>One record per character of the roster, in roster order.</summary>
    public List<TamagoStruct> GetTamagos()
    {
        var saved = new List<TamagoStruct>();
        var handler = TamagoHandler.instance;
        if (handler is null)
        {
            return saved;
        }

        foreach (var tamago in handler.tamagos)
        {
            if (!tamago.IsAlive())
            {
                continue;
            }

            var outfits = new List<TamagoOutfitStruct>(outfitSlots.Length);
            foreach (var slot in outfitSlots)
            {
                outfits.Add(new TamagoOutfitStruct { outfitClass = slot, outfitID = tamago.GetOutfitID(slot) });
            }

            saved.Add(new TamagoStruct
            {
                tamagoID = tamago.tamagoID,
                tamagoName = tamago.tamagoName,
                voice = (int)tamago.voicesType,
                hunger = tamago.hunger,
                energy = tamago.energy,
                hygiene = tamago.hygiene,
                happiness = tamago.happy,
                isActive = tamago.isActive,
                outfits = outfits,
                skinColor = ColorText.ToText(tamago.SkinColor),
                hairColor = ColorText.ToText(tamago.HairColor),
                backHairColor = ColorText.ToText(tamago.BackHairColor),
                eyeColor = ColorText.ToText(tamago.EyeColor),
                eyebrowColor = ColorText.ToText(tamago.EyebrowColor),
                isSleeping = tamago.isSleepTime,
                position = tamago.TamagoPosition,
            });
        }

        return saved;
    }

    /// <summary>The slots in slot order, "id-True;" for a locked one.</summary>
    public string GetUnlockedTamagoSlots()
    {
        var handler = TamagoHandler.instance;
        if (handler is null)
        {
            return "";
        }

        var slots = new List<(int slotID, bool isLocked)>();
        foreach (var slot in handler.NubiSlots)
        {
            slots.Add((slot.nubiSlot.slotID, slot.isLocked));
        }

        return SlotsText.Write(slots);
    }

    /// <summary>
    /// Restores the characters one after another; each waits for its outfit sprites before the next begins, and the
    /// rest of the load goes on meanwhile.
    /// </summary>
    public IEnumerator SetTamagos(List<TamagoStruct> tamagos)
    {
        tamagosLoaded = false;
        // The rooms bring their residents in later in this load; the characters are restored over what they did.
        yield return null;
        var handler = TamagoHandler.instance;
        var setOutfit = GameManager.Instance?.setOutfit.OrNull();
        foreach (var saved in tamagos)
        {
            var tamago = handler?.GetTamago(saved.tamagoID);
            if (!tamago.IsAlive())
            {
                continue;
            }

            tamago.TamagoName = saved.tamagoName;
            tamago.voicesType = (TamagoVoicesHandler.VoicesType)saved.voice;
            tamago.Hunger = Need(saved.hunger, tamago.Hunger, "hunger", saved.tamagoID);
            tamago.Energy = Need(saved.energy, tamago.Energy, "energy", saved.tamagoID);
            tamago.Hygiene = Need(saved.hygiene, tamago.Hygiene, "hygiene", saved.tamagoID);
            tamago.Happy = Need(saved.happiness, tamago.Happy, "happiness", saved.tamagoID);

            foreach (var outfit in saved.outfits)
            {
                if (outfit.outfitClass == OutfitsHandler.OutfitClasses.NONE || setOutfit is null)
                {
                    continue;
                }

                setOutfit.currentTamagoChanging = tamago;
                var address = setOutfit.GetImagePath(outfit.outfitID, outfit.outfitClass);
                var alternativeAddress = setOutfit.GetImageAlternativePath(outfit.outfitID, outfit.outfitClass);
                Sprite? sprite = null;
                Sprite? alternative = null;
                yield return LoadOutfit(address, s => sprite = s);
                if (alternativeAddress is not null)
                {
                    yield return LoadOutfit(alternativeAddress, s => alternative = s);
                }

                var id = sprite is not null
                    && int.TryParse(sprite.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var named) ? named : 0;
                tamago.SetOutfitSprite(outfit.outfitClass, sprite, alternative, id, true);
            }

            if (saved.isSleeping)
            {
                // Put to sleep, not toggled: a character that is asleep already stays asleep. A sleeping character's
                // walk ends at its first step, so any walk the rooms began is ended and one out in the house is put
                // straight into its saved place (depth following y); a parked one stays parked.
                Tweens.Kill(tamago.GameObject);
                tamago.GetComponent<TamagoAnimation>().OrNull()?.IsMoving = false;
                tamago.SetIsSleepTime(true, true);
                if (tamago.IsActive)
                {
                    tamago.Transform.LocalPosition = new Vector3(saved.position.X, saved.position.Y, saved.position.Y);
                    tamago.FirePositionChanged();
                }
            }

            tamago.UpdateStatusReturn();
            StartRoutine(SetTamagoColors(tamago, saved));
        }

        tamagosLoaded = true;
    }

    // A need stored as NaN or an infinity reads as absent: the character keeps its own value.
    private float Need(float saved, float current, string need, int tamagoID)
    {
        if (float.IsFinite(saved))
        {
            return saved;
        }

        Log.Warning($"The saved {need} of character {tamagoID} is {saved.ToString(CultureInfo.InvariantCulture)}, which is no need; it keeps {current.ToString(CultureInfo.InvariantCulture)}.");
        return current;
    }

    /// <summary>Opens the slots saved open; the others stay as the scene sets them.</summary>
    public void SetUnlockedTamagoSlots(string slots)
    {
        foreach (var (slotID, isLocked) in SlotsText.Read(slots))
        {
            if (!isLocked)
            {
                UnlockTamagoSlot(slotID);
            }
        }

        // A rating whose save never landed still owns its slot; the coins were in that save or are gone.
        if (Game.Settings.HasKey(PrefsKeyNames.rateUs))
        {
            TamagoHandler.instance.OrNull()?.UnlockRateUsCharacterSlot();
        }
    }

    public void UnlockTamagoSlot(int slotID)
    {
        foreach (var slot in TamagoHandler.instance?.NubiSlots ?? [])
        {
            if (slot.nubiSlot.slotID == slotID)
            {
                slot.MakeSlotUnlocked();
            }
        }
    }

    /// <summary>Loads the sprite at an address and hands it over, or none when there is no address or the load fails.</summary>
    public IEnumerator LoadOutfit(string? path, Action<Sprite?> loaded)
    {
        if (path is null)
        {
            loaded(null);
            yield break;
        }

        var handle = AssetStore.For(Game).LoadAsync(path, immediateIfPainted: true);
        if (!handle.IsDone)
        {
            yield return handle;
        }

        loaded(handle.Succeeded ? handle.Result : null);
    }

    /// <summary>The saved colours, two frames after the character's sprites have arrived; an empty text keeps the colour.</summary>
    public IEnumerator SetTamagoColors(Tamago tamago, TamagoStruct tS)
    {
        yield return WaitForEndOfFrame.Instance;
        yield return WaitForEndOfFrame.Instance;
        if (!tamago.IsAlive())
        {
            yield break;
        }

        if (!string.IsNullOrEmpty(tS.skinColor))
        {
            tamago.SkinColor = ColorText.FromText(tS.skinColor);
        }

        if (!string.IsNullOrEmpty(tS.hairColor))
        {
            tamago.HairColor = ColorText.FromText(tS.hairColor);
        }

        if (!string.IsNullOrEmpty(tS.backHairColor))
        {
            tamago.BackHairColor = ColorText.FromText(tS.backHairColor);
        }

        if (!string.IsNullOrEmpty(tS.eyeColor))
        {
            tamago.EyeColor = ColorText.FromText(tS.eyeColor);
        }

        if (!string.IsNullOrEmpty(tS.eyebrowColor))
        {
            tamago.EyebrowColor = ColorText.FromText(tS.eyebrowColor);
        }
    }

    partial void RestoreCharacters(Save save, ref bool charactersRestoring)
    {
        var handler = TamagoHandler.instance;
        if (handler is null)
        {
            return;
        }

        handler.Money = save.money;
        charactersRestoring = true;
        StartRoutine(SetTamagos(save.tamagos));
        SetUnlockedTamagoSlots(save.unlockedTamagoSlots);
    }

    partial void WriteCharacters(Save save)
    {
        var handler = GameManager.Instance?.tamagoHandler.OrNull();
        if (handler is null)
        {
            return;
        }

        save.money = handler.Money;
        save.tamagos = GetTamagos();
        save.unlockedTamagoSlots = GetUnlockedTamagoSlots();
    }
}
