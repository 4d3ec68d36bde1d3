/*
 * Holds the interface strings that dialogs and windows read through the translation handler's
 * gameText. Each string starts empty, so a reader that comes before the texts are filled gets ""
 * and not null. Setters are internal, which keeps writing inside the assembly. Screens such as
 * PurchaseScreen copy the strings into their labels, so a changed value reaches the player only
 * when the screen copies it again, which they do on onTranslationUpdated.
 */
namespace Zulos.Shell.Localisation;

/// <summary>
/// The interface texts of the current language, one property per table key. The translation handler fills
/// them; everyone else only reads them.
/// </summary>
public sealed class GameText
{
    /// <summary>
    /// Labels the No button of both PurchaseScreen and WatchAdsScreen, so its wording has to suit
    /// refusing a purchase and refusing an advertisement.
    /// </summary>
    public string cancelText { get; internal set; } = "";
    /// <summary>
    /// SelectLanguageWindow puts it on its close button once a new language is announced, and
    /// PurchaseScreen on the button of its not-enough-coins window.
    /// </summary>
    public string closeText { get; internal set; } = "";
    public string readyText { get; internal set; } = "";
    public string letsGoText { get; internal set; } = "";
    public string closedText { get; internal set; } = "";
    public string niceText { get; internal set; } = "";
    /// <summary>
    /// PurchaseScreen uses it as the title above purchaseNotEnoughMoneyText, so the two are read
    /// together.
    /// </summary>
    public string sorryText { get; internal set; } = "";
    public string sureText { get; internal set; } = "";
    public string claimText { get; internal set; } = "";
    public string openText { get; internal set; } = "";
    public string unlockText { get; internal set; } = "";
    public string confirmText { get; internal set; } = "";
    public string comingSoon { get; internal set; } = "";
    public string privacyPolicyText { get; internal set; } = "";
    /// <summary>
    /// PurchaseScreen.UpdateTexts copies this title and the description once per language update,
    /// not per item. The wording must therefore fit whatever is being bought; the price has a label
    /// of its own.
    /// </summary>
    public string purchaseTextTitle { get; internal set; } = "";
    public string purchaseTextDescription { get; internal set; } = "";
    /// <summary>
    /// Goes on the Yes button through DialogPicture.SetButtonLabel, which writes to the button's
    /// first child.
    /// </summary>
    public string purchaseText { get; internal set; } = "";
    /// <summary>
    /// Seen when UseMoney refuses the price, in a window that opens while the purchase dialog is
    /// still shown.
    /// </summary>
    public string purchaseNotEnoughMoneyText { get; internal set; } = "";
    /// <summary>
    /// This and the next two texts belong to WatchAdsScreen, which shares only cancelText with the
    /// purchase dialog.
    /// </summary>
    public string watchADsTextTitle { get; internal set; } = "";
    public string watchADsTextDescription { get; internal set; } = "";
    /// <summary>
    /// Labels the button that starts the advertisement; the dialog stays open behind it until one
    /// is watched to the end or the player cancels.
    /// </summary>
    public string watchADsTextButton { get; internal set; } = "";
    public string configurationWindowTitleText { get; internal set; } = "";
    public string cWChangeLanguageText { get; internal set; } = "";
    public string cWMuteAudioText { get; internal set; } = "";
    public string cWMusicVolumeText { get; internal set; } = "";
    public string cWSFXVolumeText { get; internal set; } = "";
    public string cWVoicesVolumeText { get; internal set; } = "";
    public string showAdTitleText { get; internal set; } = "";
    public string showAdDescriptionText { get; internal set; } = "";
    public string rateUsTitleText { get; internal set; } = "";
    public string rateUsDescriptionText { get; internal set; } = "";
    public string rateUsConfirmButtonText { get; internal set; } = "";
    public string titleUnlockCharacterSlot { get; internal set; } = "";
    public string descriptionUnlockCharacterSlot { get; internal set; } = "";
    public string descriptionUnlockCharacterSlotTime { get; internal set; } = "";
    public string descriptionTimeNeededCharacterSlot { get; internal set; } = "";
    public string descriptionTimeHaveCharacterSlot { get; internal set; } = "";
    public string startGame { get; internal set; } = "";
    public string goBack { get; internal set; } = "";
    public string getMoreCoins { get; internal set; } = "";
    public string commentCakeRabbit { get; internal set; } = "";
    public string commentFoodTower { get; internal set; } = "";
    public string commentMemoryGame { get; internal set; } = "";
    public string commentOutfitMatch { get; internal set; } = "";
    public string commentTileMatch { get; internal set; } = "";
    /// <summary>
    /// Separate from the watchADsText properties above: WatchAdsScreen does not read this one, so
    /// changing it leaves that dialog as it was.
    /// </summary>
    public string watchAds { get; internal set; } = "";
    public string store { get; internal set; } = "";
    public string needs { get; internal set; } = "";
    public string interactions { get; internal set; } = "";
    public string colors { get; internal set; } = "";
    public string tryVoice { get; internal set; } = "";
    public string dailyTask { get; internal set; } = "";
    public string giveZuloName { get; internal set; } = "";
    public string timeChangeOutfits { get; internal set; } = "";
    public string highlightedCategories { get; internal set; } = "";
    public string highlightedColors { get; internal set; } = "";
    public string voicesToggle { get; internal set; } = "";
    public string doneEditingCharacter { get; internal set; } = "";
    public string clickZuloContinue { get; internal set; } = "";
    public string aboutInteractionButtons { get; internal set; } = "";
    public string aboutSetOutfitButton { get; internal set; } = "";
    public string aboutDanceButton { get; internal set; } = "";
    public string aboutTalkButton { get; internal set; } = "";
    public string aboutStats { get; internal set; } = "";
    public string clickDisableZulo { get; internal set; } = "";
    public string aboutReceivedGift { get; internal set; } = "";
    public string aboutFoodItem { get; internal set; } = "";
    public string aboutLowHygiene { get; internal set; } = "";
    public string aboutBubbles { get; internal set; } = "";
    public string aboutDryer { get; internal set; } = "";
    public string finishIntroduction { get; internal set; } = "";
    public string startConcert { get; internal set; } = "";
    public string selectZulosConcert { get; internal set; } = "";
    public string managerSays { get; internal set; } = "";
    public string concertJobCongratulations { get; internal set; } = "";
}
