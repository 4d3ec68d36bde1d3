using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.UI;

namespace Zulos.Characters;

/// <summary>
/// A character's own menu canvas (its name and four need icons over its head) and the urgency of each need while
/// it shows; one character's menu is open at a time.
/// </summary>
public sealed class TamagoUIManager : Component
{
    public const float hugeModifierAmount = 10f;
    public const float mildModifierAmount = 50f;
    public const float fineModifierAmount = 50.01f;

    /// <summary>The canvas of a character standing lower is drawn over that of one standing higher.</summary>
    public const int SORTING_BASE = 150;

    public enum Statuses
    {
        Hunger = 0,
        Energy = 1,
        Hygiene = 2,
        Happy = 3,
    }

    public enum StatusesIntensities
    {
        Fine = 0,
        Mild = 1,
        Huge = 2,
    }

    public Tamago? tamago;
    public Template? nubiCanvasPrefab;
    public Text? nameText;
    public GameObject? characterMenu;

    // Kept for the scene data; no code fills or reads them.
    public GameObject? setOutfitButton;
    public GameObject? danceButton;
    public GameObject? interactablePlace;

    public Canvas? characterMenuCanvas;

    /// <summary>A need changed band while the menu is open (each need once when it opens).</summary>
    public event EventHandler<(Statuses status, StatusesIntensities intensity)>? onStatusNeeded;

    public bool hungerFineAdjusted;
    public bool hungerMildAdjusted;
    public bool hungerHugeAdjusted;
    public bool hygieneFineAdjusted;
    public bool hygieneMildAdjusted;
    public bool hygieneHugeAdjusted;
    public bool energyFineAdjusted;
    public bool energyMildAdjusted;
    public bool energyHugeAdjusted;
    public bool happyFineAdjusted;
    public bool happyMildAdjusted;
    public bool happyHugeAdjusted;

    public bool menuOpen;
    public float characterCanvasVerticalOffset = 300f;

    protected override void OnCreate()
    {
        tamago = GetComponent<Tamago>();
        nubiCanvasPrefab = TamagoHandler.instance.OrNull()?.nubiCanvasPrefab;
        if (nubiCanvasPrefab is not null)
        {
            // The canvas's own creation hands its name label and root back to this component.
            GameObject.Instantiate(nubiCanvasPrefab, Transform);
        }
    }

    protected override void OnStart()
    {
        tamago = GetComponent<Tamago>();
        if (tamago.IsAlive())
        {
            tamago.onPositionChanged += Tamago_onPositionChanged;
            tamago.onNameChanged += Tamago_onNameChanged;
        }

        characterMenuCanvas = characterMenu.OrNull()?.GetComponent<Canvas>();
        if (characterMenu.IsAlive())
        {
            // Local to the character, so the canvas stands over its own head wherever the character stands.
            characterMenu.Transform.LocalPosition = new Vector3(0f, characterCanvasVerticalOffset, 0f);
        }

        ShowName();
        SortAt(Transform.Position.Y);
    }

    protected override void OnUpdate()
    {
        if (!menuOpen || !tamago.IsAlive())
        {
            return;
        }

        Check(Statuses.Hunger, tamago.Hunger, ref hungerFineAdjusted, ref hungerMildAdjusted, ref hungerHugeAdjusted);
        Check(Statuses.Energy, tamago.Energy, ref energyFineAdjusted, ref energyMildAdjusted, ref energyHugeAdjusted);
        Check(Statuses.Hygiene, tamago.Hygiene, ref hygieneFineAdjusted, ref hygieneMildAdjusted, ref hygieneHugeAdjusted);
        Check(Statuses.Happy, tamago.Happy, ref happyFineAdjusted, ref happyMildAdjusted, ref happyHugeAdjusted);
    }

    /// <summary>Opens this character's menu, closing any other; closes it when it is the open one.</summary>
    public void ChangeNubiMenuState()
    {
        var menus = TamagoHandlerUI.instance;
        if (menus.IsAlive() && tamago.IsAlive())
        {
            menus.CurrentTamagoUI = tamago;
        }
    }

    public void EnableCharacterMenu()
    {
        menuOpen = true;
        ShowName();
        SortAt(Transform.Position.Y);
        characterMenu.OrNull()?.SetActive(true);
    }

    public void DisableCharacterMenu()
    {
        menuOpen = false;
        characterMenu.OrNull()?.SetActive(false);
        hungerFineAdjusted = hungerMildAdjusted = hungerHugeAdjusted = false;
        hygieneFineAdjusted = hygieneMildAdjusted = hygieneHugeAdjusted = false;
        energyFineAdjusted = energyMildAdjusted = energyHugeAdjusted = false;
        happyFineAdjusted = happyMildAdjusted = happyHugeAdjusted = false;
    }

    // Reports a need once per change of band; between 50 and 50.01 it keeps the band it had.
    private void Check(Statuses status, float value, ref bool fine, ref bool mild, ref bool huge)
    {
        if (value > mildModifierAmount)
        {
            if (value >= fineModifierAmount && !fine)
            {
                (fine, mild, huge) = (true, false, false);
                onStatusNeeded?.Invoke(this, (status, StatusesIntensities.Fine));
            }
        }
        else if (value > hugeModifierAmount)
        {
            if (!mild)
            {
                (fine, mild, huge) = (false, true, false);
                onStatusNeeded?.Invoke(this, (status, StatusesIntensities.Mild));
            }
        }
        else if (!huge)
        {
            (fine, mild, huge) = (false, false, true);
            onStatusNeeded?.Invoke(this, (status, StatusesIntensities.Huge));
        }
    }

    private void Tamago_onPositionChanged(object? sender, Vector3 e) => SortAt(e.Y);

    private void Tamago_onNameChanged(object? sender, string e) => ShowName();

    private void SortAt(float y)
    {
        if (characterMenuCanvas.IsAlive())
        {
            characterMenuCanvas.SortingOrder = SORTING_BASE - (int)MathF.Truncate(y);
        }
    }

    private void ShowName()
    {
        if (nameText.IsAlive() && tamago.IsAlive())
        {
            nameText.Value = tamago.TamagoName;
        }
    }
}
