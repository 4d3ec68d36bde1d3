/*
 * Runs the bed view, where one light button puts the character to sleep and wakes it. OpenBedZoom
 * and CloseBedZoom swap the bed's objects with the room's controls and send the animator its
 * triggers, but only when the objects they need are all set. TurnLights flips the character's
 * sleep state, and the methods it then calls each read that state back from tamago to update the
 * label, overlay and controls. The sleep state is thus held by the character and not here.
 */
using Zulos.Engine.Animation;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.House;
using Zulos.Outfits;

namespace Zulos.Characters;

/// <summary>The older bed view: the character lies down, the lights go off and on, and the room's controls step aside.</summary>
public sealed class SleepOnBed : Component
{
    public const string LightsOnText = "Turn Lights ON";
    public const string LightsOffText = "Turn Lights OFF";

    public GameObject? bedZoom;
    public GameObject? blanket;
    public GameObject? BedSleepOverUI;
    public GameObject? turnLightsButton;
    public GameObject? returnButton;
    public GameObject? screenOverlay;
    public GameObject? lowerUiButtons;
    public GameObject? bedButton;
    public GameObject? wardrobeButton;
    public GameObject? plate;
    public GameObject? tamagoBody;
    public Tamago? tamago;

    /// <summary>The bed view's own controls, faded out while the character sleeps.</summary>
    public CanvasGroup? canvasGroup;

    public OpenMap? openMap;

    /// <summary>Taken at start and kept; nothing reads it.</summary>
    public SetOutfit? setOutfit;

    protected override void OnStart() => setOutfit = GameObject.Find("TamagoHandler")?.GetComponent<SetOutfit>();

    public void OpenBedZoom()
    {
        // Checked as a whole before anything is switched, so a missing object cannot leave the
        // view half open.
        if (!Has(nameof(OpenBedZoom), bedZoom, blanket, BedSleepOverUI, turnLightsButton, returnButton, screenOverlay, lowerUiButtons, bedButton, wardrobeButton, plate, tamagoBody) || !openMap.IsAlive())
        {
            return;
        }

        Set(true, bedZoom, blanket, BedSleepOverUI, turnLightsButton, returnButton);
        Set(false, screenOverlay, lowerUiButtons, bedButton, wardrobeButton, plate);
        tamagoBody!.GetComponent<Animator>().OrNull()?.SetTrigger("MoveBimoUp");
        // The character may already be asleep when the view opens, so the label is matched to its
        // state here too.
        CheckForIsSleep();
        openMap.DisableAllRoomsSleepTime();
    }

    public void CloseBedZoom()
    {
        if (!Has(nameof(CloseBedZoom), bedZoom, blanket, screenOverlay, BedSleepOverUI, turnLightsButton, returnButton, lowerUiButtons, bedButton, wardrobeButton, tamagoBody) || !openMap.IsAlive())
        {
            return;
        }

        Set(false, bedZoom, blanket, screenOverlay, BedSleepOverUI, turnLightsButton, returnButton);
        Set(true, lowerUiButtons, bedButton, wardrobeButton);
        var animator = tamagoBody!.GetComponent<Animator>();
        animator.OrNull()?.SetTrigger("MoveBimoDown");
        animator.OrNull()?.SetTrigger("DoNothing");
        CheckForIsSleep();
        openMap.ChangeToBedRoom();
        // Written after ChangeToBedRoom, so these two shared flags end with these values whatever
        // that call does to them.
        OpenMap.isOnBed = false;
        OpenMap.isBedRoom = true;
    }

    public void TurnLights()
    {
        if (!tamago.IsAlive())
        {
            Log.Warning($"{Name}: no character in the bed view; the lights stay as they are.");
            return;
        }

        // The state is flipped first because the four calls below read it.
        tamago.SetIsSleepTime(!tamago.IsSleepTime, true);
        CheckForIsSleep();
        setScreenOverlay();
        ChangeUI();
        // Must follow ChangeUI, which hides the return button for a sleeping character; this shows
        // it again, so the bed view can be left with the lights off.
        ReturnButtonToActivate();
    }

    public void CheckForIsSleep()
    {
        if (!tamago.IsAlive() || !turnLightsButton.IsAlive() || turnLightsButton.Transform.ChildCount == 0)
        {
            Log.Warning($"{Name}: no character or light button label; the label stays.");
            return;
        }

        // The label names what the next press will do, not the present state: a sleeping character
        // gets "Turn Lights ON".
        var label = tamago.IsSleepTime ? LightsOnText : LightsOffText;
        var child = turnLightsButton.Transform.GetChild(0).GameObject;
        // The label may be a UI text or a world text, so whichever component the first child has
        // is written.
        var text = child.GetComponent<Text>();
        if (text.IsAlive())
        {
            text.Value = label;
        }

        var world = child.GetComponent<TextRenderer>();
        if (world.IsAlive())
        {
            world.Text = label;
        }
    }

    public void setScreenOverlay()
    {
        if (tamago.IsAlive())
        {
            screenOverlay.OrNull()?.SetActive(tamago.IsSleepTime);
        }
    }

    public void ChangeUI()
    {
        if (!tamago.IsAlive())
        {
            return;
        }

        var asleep = tamago.IsSleepTime;
        if (canvasGroup.IsAlive())
        {
            canvasGroup.Alpha = asleep ? 0f : 1f;
            // An invisible group could still take clicks, so it is made non-interactable along
            // with the fade.
            canvasGroup.Interactable = !asleep;
        }

        returnButton.OrNull()?.SetActive(!asleep);
    }

    public void ReturnButtonToActivate()
    {
        if (tamago.IsAlive() && tamago.IsSleepTime)
        {
            returnButton.OrNull()?.SetActive(true);
        }
    }

    /// <summary>Does nothing; a control may still call it.</summary>
    public void ChangeEyesOnSleep()
    {
    }

    private bool Has(string operation, params GameObject?[] objects)
    {
        // A null entry and a destroyed object both fail this test, which is why callers can use
        // tamagoBody without a null check afterwards.
        if (objects.All(static o => o.IsAlive()))
        {
            return true;
        }

        Log.Warning($"{Name}: {operation} needs every object of the bed view set; nothing changes.");
        return false;
    }

    private static void Set(bool active, params GameObject?[] objects)
    {
        foreach (var go in objects)
        {
            go.OrNull()?.SetActive(active);
        }
    }
}
