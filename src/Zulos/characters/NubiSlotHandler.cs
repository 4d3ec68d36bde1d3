using System.Collections;
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Timing;
using Zulos.Engine.UI;
using Zulos.Progression;
using Zulos.Shell;
using Zulos.Shell.Dialogs;

namespace Zulos.Characters;

/// <summary>
/// One entry of the character slot list: a portrait dressed like its character, its name, a lock overlay until one
/// of its routes unlocks it, and a marker while the character is out in the house. A tap on an open entry brings
/// the character in or takes it out; a tap on a locked one starts its route.
/// </summary>
public sealed class NubiSlotHandler : Component
{
    /// <summary>Where the portrait stands, from the entry's top.</summary>
    public static readonly Vector2 PortraitPosition = new(0f, -130f);

    public NubiSlotStruct nubiSlot;
    public Tamago? tamago;
    public List<NubiSlotBodypart> bodyparts = new();
    public Template? nubiBodyPrefab;

    /// <summary>The lock overlay; the image of its first child is what the advertisement dialog shows.</summary>
    public GameObject? lockedWindow;

    /// <summary>The marker shown while the character is out in the house; may be absent.</summary>
    public GameObject? alreadyActiveWindow;

    public Text? nubiNameSlot;

    /// <summary>Copies of the entry shown elsewhere leave this off: they neither take taps nor refresh.</summary>
    public bool shouldUpdate = true;

    public Button? slotButton;
    public bool isLocked = true;
    public bool isBodyPartsSet;

    // The one answer or editor closing the entry waits for, so it never listens twice.
    private bool waitingForAd;
    private bool waitingForDialog;
    private bool waitingForEditor;

    /// <summary>A copy of the slot's values.</summary>
    public NubiSlotStruct NubiSlotStruct => nubiSlot;

    public int CharacterID => nubiSlot.characterID;

    public bool IsLocked => isLocked;

    public Template? CharacterBodyPrefab => nubiBodyPrefab;

    protected override void OnEnabled()
    {
        if (!shouldUpdate || !tamago.IsAlive())
        {
            return;
        }

        SetAlreadyActiveWindow(tamago.IsActive);
        lockedWindow.OrNull()?.SetActive(isLocked);

        // A friend renamed in the editor meanwhile shows its new name.
        ShowName();
        if (isBodyPartsSet)
        {
            RefreshPortrait();
        }
    }

    protected override void OnStart()
    {
        tamago = TamagoHandler.instance.OrNull()?.GetTamago(nubiSlot.characterID);
        if (shouldUpdate)
        {
            slotButton = GetComponent<Button>();
            slotButton.OrNull()?.OnClick.AddListener(OnClick);
        }

        if (nubiBodyPrefab is not null)
        {
            var portrait = GameObject.Instantiate(nubiBodyPrefab, Transform);
            if (portrait.RectTransform is { } rect)
            {
                rect.AnchoredPosition = PortraitPosition;
            }

            portrait.Transform.SetAsFirstSibling();
        }

        ShowName();
        if (shouldUpdate && tamago.IsAlive())
        {
            SetAlreadyActiveWindow(tamago.IsActive);
        }
    }

    protected override void OnDestroyed() => StopListening();

    /// <summary>The entry's own button.</summary>
    public void OnClick()
    {
        if (!isLocked)
        {
            var roster = TamagoHandler.instance.OrNull();
            if (roster is null || !tamago.IsAlive())
            {
                return;
            }

            if (tamago.IsActive)
            {
                roster.DisableTamago(tamago);
            }
            else
            {
                roster.EnableTamago(tamago, false);
            }

            SetAlreadyActiveWindow(tamago.IsActive);
            return;
        }

        if (nubiSlot.isAdsLocked)
        {
            AskAdvertisement();
            return;
        }

        if (nubiSlot.isRateUs)
        {
            RateUs.instance.OrNull()?.OpenRateUsWindow();
        }

        if (nubiSlot.isTimeLocked)
        {
            AskPlayTime();
        }
    }

    /// <summary>A route succeeded: the lock goes, the editor opens for the new friend, who moves in when it closes.</summary>
    public void UnlockSlot()
    {
        MakeSlotUnlocked();
        GameManager.Instance.OrNull()?.saveHandler.OrNull()?.SaveGame();
        var hub = GlobalObjects.instance.OrNull();
        if (hub is null || !tamago.IsAlive())
        {
            return;
        }

        if (!waitingForEditor)
        {
            waitingForEditor = true;
            hub.onOutfitChangeTime += GlobalObjects_onOutfitChangeTime;
        }

        hub.OutfitChange(tamago);
    }

    /// <summary>Unlocks without asking anything: for slots saved unlocked and the slot that rating unlocks.</summary>
    public void MakeSlotUnlocked()
    {
        lockedWindow.OrNull()?.SetActive(false);
        isLocked = false;
    }

    public void SetAlreadyActiveWindow(bool value)
    {
        if (alreadyActiveWindow.IsAlive())
        {
            alreadyActiveWindow.SetActive(value);
        }
    }

    /// <summary>Registers a portrait layer; the eighteenth dresses the portrait.</summary>
    public void AddToBodyParts(NubiSlotBodypart bodypart)
    {
        bodyparts.Add(bodypart);
        if (bodyparts.Count >= (int)OutfitsHandler.OutfitClasses.NONE)
        {
            RefreshPortrait();
        }

        isBodyPartsSet = true;
    }

    private void ShowName()
    {
        if (nubiNameSlot.IsAlive() && tamago.IsAlive())
        {
            nubiNameSlot.Value = tamago.TamagoName;
        }
    }

    private void AskAdvertisement()
    {
        var ads = WatchAdsScreen.Instance.OrNull();
        if (ads is null)
        {
            return;
        }

        if (!waitingForAd)
        {
            waitingForAd = true;
            ads.onAdRewarded += WatchAdsScreen_onAdRewarded;
        }

        ads.AskPurchase(MysterySprite());
    }

    private void AskPlayTime()
    {
        var game = GameManager.Instance.OrNull();
        var window = game?.nubiSlotUnlockWindow.OrNull();
        if (game is null || window is null)
        {
            return;
        }

        if (!waitingForDialog)
        {
            waitingForDialog = true;
            window.onChoseUnlock += NubiSlotUnlockWindow_onChoseUnlock;
            window.onChoseUnlockAds += NubiSlotUnlockWindow_onChoseUnlockAds;
        }

        var played = game.GetPlayedHours();
        if (played > nubiSlot.timeToUnlock)
        {
            window.EnableUnlockWindow(true, 0f);
        }
        else
        {
            window.EnableUnlockWindow(false, nubiSlot.timeToUnlock);
        }
    }

    private Sprite? MysterySprite()
    {
        if (!lockedWindow.IsAlive() || lockedWindow.Transform.ChildCount == 0)
        {
            return null;
        }

        return lockedWindow.Transform.GetChild(0).GameObject.GetComponent<Image>().OrNull()?.Sprite;
    }

    private void WatchAdsScreen_onAdRewarded(object? sender, WatchAdsScreen.AdRewarded e)
    {
        StopListeningToAds();
        if (e.rewarded)
        {
            UnlockSlot();
        }
    }

    private void NubiSlotUnlockWindow_onChoseUnlock(object? sender, bool unlock)
    {
        StopListeningToDialog();
        if (unlock)
        {
            UnlockSlot();
        }
    }

    private void NubiSlotUnlockWindow_onChoseUnlockAds(object? sender, bool unlock)
    {
        StopListeningToDialog();
        if (unlock)
        {
            AskAdvertisement();
        }
    }

    private void GlobalObjects_onOutfitChangeTime(object? sender, GlobalObjects.OutfitChangeTime e)
    {
        if (e.changeTime)
        {
            return;
        }

        StopListeningToEditor();
        TamagoHandler.instance.OrNull()?.EnableTamago(tamago, false);
    }

    private void StopListeningToAds()
    {
        if (waitingForAd)
        {
            waitingForAd = false;
            if (WatchAdsScreen.Instance.OrNull() is { } ads)
            {
                ads.onAdRewarded -= WatchAdsScreen_onAdRewarded;
            }
        }
    }

    private void StopListeningToDialog()
    {
        if (waitingForDialog)
        {
            waitingForDialog = false;
            if (GameManager.Instance.OrNull()?.nubiSlotUnlockWindow.OrNull() is { } window)
            {
                window.onChoseUnlock -= NubiSlotUnlockWindow_onChoseUnlock;
                window.onChoseUnlockAds -= NubiSlotUnlockWindow_onChoseUnlockAds;
            }
        }
    }

    private void StopListeningToEditor()
    {
        if (waitingForEditor)
        {
            waitingForEditor = false;
            if (GlobalObjects.instance.OrNull() is { } hub)
            {
                hub.onOutfitChangeTime -= GlobalObjects_onOutfitChangeTime;
            }
        }
    }

    private void StopListening()
    {
        StopListeningToAds();
        StopListeningToDialog();
        StopListeningToEditor();
    }

    // Each layer shows what the character wears now; the tints follow a few frames later.
    public void RefreshPortrait()
    {
        if (!tamago.IsAlive())
        {
            return;
        }

        foreach (var part in bodyparts)
        {
            var sprite = tamago.GetOutfitSprite(part.outfitClass);
            if (sprite is null)
            {
                part.DisableImage();
                continue;
            }

            part.SetSprite(sprite, tamago.GetAlternativeOutfitSprite(part.outfitClass));
            if (GameObject.ActiveInHierarchy)
            {
                StartRoutine(TintLater(part));
            }
        }
    }

    private IEnumerator TintLater(NubiSlotBodypart part)
    {
        for (var i = 0; i < 5; i++)
        {
            yield return WaitForEndOfFrame.Instance;
        }

        if (!part.IsAlive() || !tamago.IsAlive())
        {
            yield break;
        }

        var (image, colour) = Tint(part, tamago);
        if (image.IsAlive() && colour is { } c)
        {
            image.Color = c;
        }
    }

    // The coat's and the dress's second layer are the hands: they take the skin, as on the character itself.
    private static (Image? image, Color? colour) Tint(NubiSlotBodypart part, Tamago tamago) => part.outfitClass switch
    {
        OutfitsHandler.OutfitClasses.BackHair => (part.ThisImage, tamago.BackHairColor),
        OutfitsHandler.OutfitClasses.Body or OutfitsHandler.OutfitClasses.Head => (part.ThisImage, tamago.SkinColor),
        OutfitsHandler.OutfitClasses.Eyebrow => (part.ThisImage, tamago.EyebrowColor),
        OutfitsHandler.OutfitClasses.Eyes => (part.AlternativeImage, tamago.EyeColor),
        OutfitsHandler.OutfitClasses.Hair => (part.ThisImage, tamago.HairColor),
        OutfitsHandler.OutfitClasses.Coat or OutfitsHandler.OutfitClasses.Outfit when part.AlternativeImage.IsAlive() && part.AlternativeImage.Sprite is not null => (part.AlternativeImage, tamago.SkinColor),
        _ => (null, null),
    };
}
