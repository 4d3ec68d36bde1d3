using System.Collections;
using System.Numerics;
using Zulos.Engine.Animation;
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Timing;
using Zulos.Engine.UI;
using Zulos.Shell;
using Zulos.Shell.Audio;
using Zulos.Shell.UI;

namespace Zulos.Characters;

/// <summary>
/// The bath: a full-screen window in which one character is washed. Opening and closing happen behind the
/// curtain, where the character is posed in front of the bath's camera and later put back. Each of the five care
/// buttons plays a clip and a sound and, once the clip has run its length and a fifth more (real time), adds its
/// hygiene.
/// </summary>
public sealed class BathHandler : Component
{
    public const float SOAP_HYGIENE = 20f;
    public const float SHOWER_HYGIENE = 20f;
    public const float DRYER_HYGIENE = 30f;
    public const float SKIN_HYGIENE = 10f;
    public const float TEETH_HYGIENE = 10f;

    public const string SOAP_ANIMATION_NAME = "Soap";
    public const string SHOWER_ANIMATION_NAME = "Shower";
    public const string DRYER_ANIMATION_NAME = "HairDryer";
    public const string SKIN_ANIMATION_NAME = "BeautyMask";
    public const string TEETH_ANIMATION_NAME = "ToothBrush";

    /// <summary>How far below the camera the character stands.</summary>
    public const float CHARACTER_DROP = 50f;

    public Animator? animator;
    public Camera? dressingCamera;
    public GameObject? bathWindow;
    public Button? soapButton;
    public Button? showerButton;
    public Button? dryerButton;
    public Button? skinButton;
    public Button? brushTeethButton;
    public Slider? cleanlinessSlider;
    public AudioClip? soapSFX;
    public AudioClip? showerSFX;
    public AudioClip? dryerSFX;
    public AudioClip? skinSFX;
    public AudioClip? teethSFX;

    /// <summary>The character in the bath; kept after the bath closes.</summary>
    public Tamago? currentTamago;

    /// <summary>Where the character is posed, in world space: the camera's place, 50 lower.</summary>
    public Vector3 positionToSetCharacter;

    /// <summary>The character's local position before it was posed.</summary>
    public Vector3 characterOriginalPosition;

    /// <summary>The hygiene of the interaction that runs now.</summary>
    public float hygieneToAdd;

    private Phase phase = Phase.Closed;

    /// <summary>True right after the bath has opened (character posed, window shown), false right after it has closed.</summary>
    public event EventHandler<bool>? onBathState;

    public static BathHandler? instance
    {
        get => Singleton<BathHandler>.Get();
        set => Singleton<BathHandler>.Set(value);
    }

    /// <summary>Whether the window shows, with the character posed.</summary>
    public bool IsOpen => phase == Phase.Open;

    /// <summary>Whether the bath is closed and no opening has been asked for.</summary>
    public bool IsClosed => phase == Phase.Closed;

    protected override void OnCreate()
    {
        if (!instance.IsAlive())
        {
            instance = this;
        }

        if (dressingCamera.IsAlive())
        {
            var at = dressingCamera.Transform.Position;
            positionToSetCharacter = new Vector3(at.X, at.Y - CHARACTER_DROP, at.Z);
        }

        Wire(soapButton, BathInteractions.Soap);
        Wire(showerButton, BathInteractions.Shower);
        Wire(dryerButton, BathInteractions.Dryer);
        Wire(skinButton, BathInteractions.Skin);
        Wire(brushTeethButton, BathInteractions.Teeth);
    }

    /// <summary>Opens the bath for the character (the character menu's tub button). Only a closed bath opens.</summary>
    public void EnableBathWindow(Tamago tamago)
    {
        if (phase != Phase.Closed)
        {
            Log.Warning("The bath is already open or opening; the request to open it is ignored.");
            return;
        }

        if (!tamago.IsAlive())
        {
            Log.Warning("The bath cannot open without a character.");
            return;
        }

        if (CurtainBusy("open"))
        {
            return;
        }

        currentTamago = tamago;
        cleanlinessSlider.OrNull()?.SetValueWithoutNotify(tamago.Hygiene);
        phase = Phase.Opening;
        Behind(Instance_onTransitionOpen);
    }

    /// <summary>Closes the bath (its close button, or Escape). Only an open bath closes.</summary>
    public void DisableBathWindow()
    {
        if (phase != Phase.Open)
        {
            Log.Warning("The bath is not open; the request to close it is ignored.");
            return;
        }

        if (CurtainBusy("close"))
        {
            return;
        }

        phase = Phase.Closing;
        Behind(Instance_onTransitionOpen1);
    }

    /// <summary>Runs one care action; the buttons stay off until it is done.</summary>
    public void ClickInteraction(BathInteractions interaction)
    {
        var (amount, trigger, clip, sound) = interaction switch
        {
            BathInteractions.Soap => (SOAP_HYGIENE, "Soap", SOAP_ANIMATION_NAME, soapSFX),
            BathInteractions.Shower => (SHOWER_HYGIENE, "Shower", SHOWER_ANIMATION_NAME, showerSFX),
            BathInteractions.Dryer => (DRYER_HYGIENE, "Dryer", DRYER_ANIMATION_NAME, dryerSFX),
            BathInteractions.Skin => (SKIN_HYGIENE, "Skin", SKIN_ANIMATION_NAME, skinSFX),
            BathInteractions.Teeth => (TEETH_HYGIENE, "Teeth", TEETH_ANIMATION_NAME, teethSFX),
            _ => (0f, "", "", null),
        };
        if (trigger.Length == 0)
        {
            return;
        }

        ChangeButtonsStates(false);
        hygieneToAdd = amount;
        var t = GetClipLenght(clip);
        animator.OrNull()?.SetTrigger(trigger);
        SfxHandler.Instance.OrNull()?.PlaySfx(sound, false);
        StartRoutine(ButtonsBackAfter(t));

        // The hygiene goes to the character washed now, even when the bath closes (or opens for another) meanwhile.
        StartRoutine(HygieneAfter(t, currentTamago, amount));
    }

    /// <summary>The clip's length and a fifth more; 0 when the animator has no clip of that name.</summary>
    public float GetClipLenght(string clipName)
    {
        var length = animator.OrNull()?.Controller?.GetClipLength(clipName) ?? 0f;
        return length + (length * 0.2f);
    }

    public void ChangeButtonsStates(bool value)
    {
        foreach (var button in (ReadOnlySpan<Button?>)[soapButton, showerButton, dryerButton, skinButton, brushTeethButton])
        {
            if (!button.IsAlive())
            {
                continue;
            }

            button.Interactable = value;
            var pong = button.GetComponent<GUIPong>();
            if (pong.IsAlive())
            {
                pong.Animate = value;
            }
        }
    }

    private void Wire(Button? button, BathInteractions interaction) =>
        button.OrNull()?.OnClick.AddListener(() => ClickInteraction(interaction));

    // A run of the curtain that is under way may have passed its covered moment: a switch asked for now would wait
    // for a run nobody starts, and the bath would be stuck half open.
    private static bool CurtainBusy(string what)
    {
        var curtain = ScreenTransition.Instance;
        if (!curtain.IsAlive() || curtain.testing || !curtain.doAnimation)
        {
            return false;
        }

        Log.Warning($"The curtain is still running; the request to {what} the bath is ignored.");
        return true;
    }

    private static void Behind(EventHandler covered)
    {
        var curtain = ScreenTransition.Instance;
        if (!curtain.IsAlive())
        {
            covered(null, EventArgs.Empty);
            return;
        }

        curtain.onTransitionOpen += covered;
        curtain.EnableScreenTransition();
    }

    private static void Unsubscribe(EventHandler covered)
    {
        var curtain = ScreenTransition.Instance;
        if (curtain.IsAlive())
        {
            curtain.onTransitionOpen -= covered;
        }
    }

    private void Instance_onTransitionOpen(object? sender, EventArgs e)
    {
        Unsubscribe(Instance_onTransitionOpen);
        var tamago = currentTamago;
        if (!tamago.IsAlive())
        {
            phase = Phase.Closed;
            return;
        }

        var local = tamago.Transform.LocalPosition;
        characterOriginalPosition = local;
        tamago.OldPosition = local;

        // The pose is a world place; the character stands under its own parent.
        var parent = tamago.Transform.Parent;
        tamago.Transform.LocalPosition = parent is null ? positionToSetCharacter : parent.InverseTransformPoint(positionToSetCharacter);

        // The field, not the property: the property would also reset the animator.
        tamago.isBeingEdited = true;
        tamago.CurrentState = Tamago.TamagoState.HardStop;
        bathWindow.OrNull()?.SetActive(true);
        CoverTheWorld(true);
        GlobalObjects.instance.OrNull()?.ChangeDefaultMenuState(false);
        phase = Phase.Open;
        onBathState?.Invoke(this, true);
    }

    private void Instance_onTransitionOpen1(object? sender, EventArgs e)
    {
        Unsubscribe(Instance_onTransitionOpen1);
        var tamago = currentTamago;
        if (tamago.IsAlive())
        {
            tamago.Transform.LocalPosition = characterOriginalPosition;
            tamago.isBeingEdited = false;
            tamago.CurrentState = Tamago.TamagoState.Idle;
        }

        bathWindow.OrNull()?.SetActive(false);
        CoverTheWorld(false);
        GlobalObjects.instance.OrNull()?.ChangeDefaultMenuState(true);
        phase = Phase.Closed;
        onBathState?.Invoke(this, false);
    }

    // The window covers the whole screen, so the house behind it is not drawn while the bath is open.
    private void CoverTheWorld(bool covered)
    {
        var eye = Game.Drawing.MainCamera;
        if (eye is not null && bathWindow.IsAlive())
        {
            eye.ScreenOnly = covered;
        }
    }

    private IEnumerator ButtonsBackAfter(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        ChangeButtonsStates(true);
    }

    private IEnumerator HygieneAfter(float seconds, Tamago? tamago, float amount)
    {
        yield return new WaitForSecondsRealtime(seconds);
        if (!tamago.IsAlive())
        {
            yield break;
        }

        tamago.Hygiene += amount;
        if (tamago == currentTamago)
        {
            cleanlinessSlider.OrNull()?.SetValueWithoutNotify(tamago.Hygiene);
        }
    }

    public enum BathInteractions
    {
        NONE = 0,
        Soap = 1,
        Shower = 2,
        Dryer = 3,
        Skin = 4,
        Teeth = 5,
    }

    private enum Phase
    {
        Closed,
        Opening,
        Open,
        Closing,
    }
}
