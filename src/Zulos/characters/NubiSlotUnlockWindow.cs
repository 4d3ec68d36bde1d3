/*
 * Shows one of two blocks inside the unlock window, chosen by the caller's canUnlock flag, after
 * filling its labels from the current translation. OnStart wires the buttons; each press hides the
 * window and then raises an event carrying the player's answer. Nothing is unlocked here, so the
 * code that opens the dialog must subscribe to both events to act on the choice. Scene references
 * that are not set are skipped.
 */
using System.Globalization;
using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.Shell;
using Zulos.Shell.Localisation;

namespace Zulos.Characters;

/// <summary>
/// The dialog of a slot that opens after hours of play: with the hours played it offers the unlock; before that
/// it shows the hours needed and played and offers a video instead.
/// </summary>
public sealed class NubiSlotUnlockWindow : Component
{
    public GameObject? unlockSlotWindow;
    public GameObject? unlockSlotBlock;
    public GameObject? notEnoughHoursBlock;
    public Button? confirmUnlockButton;
    public Button? confirmUnlockButtonAds;
    public Button[] cancelUnlockButtons = [];
    public Text? title;
    public Text? description;
    public Text? unlockButtonText;
    public Text? cancelButtonText;
    public Text? notEnoughHoursDescription;
    public Text? descriptionHoursNeeded;
    public Text? descriptionHoursHave;
    public Text? unlockByAdsText;
    public Text? cancelUnlockByAdsText;

    /// <summary>
    /// True comes from the confirm button and false from Cancel, whichever block is showing;
    /// onChoseUnlockAds is only ever raised with true.
    /// </summary>
    public event EventHandler<bool>? onChoseUnlock;
    public event EventHandler<bool>? onChoseUnlockAds;

    protected override void OnStart()
    {
        confirmUnlockButton.OrNull()?.OnClick.AddListener(() =>
        {
            // Hiding comes before the event, so a handler that opens the dialog again does not
            // have it closed straight after.
            DisableUnlockWindow();
            onChoseUnlock?.Invoke(this, true);
        });
        confirmUnlockButtonAds.OrNull()?.OnClick.AddListener(() =>
        {
            DisableUnlockWindow();
            onChoseUnlockAds?.Invoke(this, true);
        });
        foreach (var cancel in cancelUnlockButtons)
        {
            cancel.OrNull()?.OnClick.AddListener(Cancel);
        }
    }

    /// <summary>Any cancel: the dialog closes and the waiting slot stays locked.</summary>
    public void Cancel()
    {
        DisableUnlockWindow();
        onChoseUnlock?.Invoke(this, false);
    }

    /// <summary>
    /// The flag alone picks the block; the hours played are not compared with playTimeNeed here.
    /// That value is in hours and is read only when canUnlock is false.
    /// </summary>
    public void EnableUnlockWindow(bool canUnlock, float playTimeNeed)
    {
        var text = TranslationHandler.Instance.OrNull()?.gameText;
        unlockSlotWindow.OrNull()?.SetActive(true);
        Write(title, text?.titleUnlockCharacterSlot);
        if (canUnlock)
        {
            Write(description, text?.descriptionUnlockCharacterSlot);
            Write(unlockButtonText, text?.unlockText);
            Write(cancelButtonText, text?.cancelText);
            notEnoughHoursBlock.OrNull()?.SetActive(false);
            unlockSlotBlock.OrNull()?.SetActive(true);
            return;
        }

        // Without a live game manager the player is shown as having 0 hours.
        var played = GameManager.Instance.OrNull()?.GetPlayedHours() ?? 0f;
        Write(notEnoughHoursDescription, text?.descriptionUnlockCharacterSlotTime);
        // Joining strings treats a missing prefix as empty, so the number is written even without
        // a translation: 3 hours then reads " 3".
        Write(descriptionHoursNeeded, text?.descriptionTimeNeededCharacterSlot + " " + Hours(playTimeNeed));
        Write(descriptionHoursHave, text?.descriptionTimeHaveCharacterSlot + " " + Hours(played));
        Write(unlockByAdsText, text?.unlockText);
        Write(cancelUnlockByAdsText, text?.cancelText);
        unlockSlotBlock.OrNull()?.SetActive(false);
        notEnoughHoursBlock.OrNull()?.SetActive(true);
    }

    public void DisableUnlockWindow()
    {
        unlockSlotWindow.OrNull()?.SetActive(false);
        unlockSlotBlock.OrNull()?.SetActive(false);
        notEnoughHoursBlock.OrNull()?.SetActive(false);
    }

    /// <summary>Hours as a player reads them: at most two decimals, no trailing zeros, a point whatever the language (3, 0.25, 0.38).</summary>
    public static string Hours(float hours) => Math.Round((double)hours, 2, MidpointRounding.AwayFromZero).ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// A null value leaves the label's present text in place, so a missing translation does not
    /// blank it.
    /// </summary>
    private static void Write(Text? label, string? value)
    {
        if (label.IsAlive() && value is not null)
        {
            label.Value = value;
        }
    }
}
