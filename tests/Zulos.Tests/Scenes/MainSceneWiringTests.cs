/*
 * Holds a table of component types and checks it in both directions against the objects of the
 * real main scene. Placed runs that scene headless as a new player's game and gathers the types it
 * finds; the theory calls it once for a player's game and once for a developer's, then compares
 * the result with the table. Rows expected in that kind of game must be found, and the other rows
 * must not be. The comparison starts from the table, so a placed component without a row goes
 * unreported. A separate test checks the version stored at a first start.
 */
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Scenes;

namespace Zulos.Tests.Scenes;

/// <summary>
/// The real main scene holds every component its builders are meant to place, so a class tested only in a test's
/// own scene is never missing from the game. Each row names a component that some object of the scene carries (in
/// an open or a closed window); a row left unplaced by a decision names the issue that decided it; a row only with
/// --developer is there in a developer's game alone. Each issue that places a component adds its row.
/// </summary>
public sealed class MainSceneWiringTests
{
    /// <summary>
    /// The arguments of a row decide what is expected. A type alone, such as MoneyUI, must be
    /// present in both kinds of game. An issue as second argument, written with or without the
    /// parameter's name, means the type must be absent from both, as with MuteGameSound.
    /// OnlyWithDeveloper, as with StudioHandler, means present in a developer's game and absent
    /// from a player's. The issue text is only tested for null, so its wording serves the reader;
    /// if a row had both marks, the issue would win and the type would have to be absent.
    /// </summary>
    private static readonly Row[] wiring =
    [
        new(typeof(Zulos.Characters.BathHandler)),
        new(typeof(Zulos.Characters.BodyPart)),
        new(typeof(Zulos.Characters.CharacterSlotsHolder), "issue 14"),
        new(typeof(Zulos.Characters.DragNubi)),
        new(typeof(Zulos.Characters.ExpressionHandler)),
        new(typeof(Zulos.Characters.RandomDirt)),
        new(typeof(Zulos.Characters.MoneyUI)),
        new(typeof(Zulos.Characters.NeedStat)),
        new(typeof(Zulos.Characters.NubiCanvas)),
        new(typeof(Zulos.Characters.NubiSlotHandler)),
        new(typeof(Zulos.Characters.NubiSlotBodypart), "issue 14"),
        new(typeof(Zulos.Characters.NubiSlotUnlockWindow)),
        new(typeof(Zulos.Characters.OutfitsHandler)),
        new(typeof(Zulos.Characters.SetTamagoName), LeftUnplacedByDecision: "issue 14"),
        new(typeof(Zulos.Characters.SleepBubble)),
        new(typeof(Zulos.Characters.StatusHandler)),
        new(typeof(Zulos.Characters.Tamago)),
        new(typeof(Zulos.Characters.TamagoAnimation)),
        new(typeof(Zulos.Characters.TamagoDirtness)),
        new(typeof(Zulos.Characters.TamagoExpression)),
        new(typeof(Zulos.Characters.TamagoEyes)),
        new(typeof(Zulos.Characters.TamagoHandler)),
        new(typeof(Zulos.Characters.TamagoHandlerUI)),
        new(typeof(Zulos.Characters.TamagoShadow)),
        new(typeof(Zulos.Characters.TamagoUIManager)),
        new(typeof(Zulos.Characters.TamagoVoices)),
        new(typeof(Zulos.Characters.TamagoVoicesHandler)),
        new(typeof(Zulos.Characters.WallColisionDelimiter)),
        new(typeof(Zulos.Characters.BimoDragForce), "issue 15"),
        new(typeof(Zulos.Characters.BimoDragger), "issue 15"),
        new(typeof(Zulos.Characters.CheckForColision), "issue 15"),
        new(typeof(Zulos.Characters.DragAndReleaseEventHandler2D), "issue 15"),
        new(typeof(Zulos.Characters.DragBimo), "issue 15"),
        new(typeof(Zulos.Characters.DragSmooth), "issue 15"),
        new(typeof(Zulos.Characters.HideBodyStuff), "issue 15"),
        new(typeof(Zulos.Characters.LineDrag), "issue 15"),
        new(typeof(Zulos.Characters.Reset), "issue 15"),
        new(typeof(Zulos.Characters.SleepOnBed), "issue 15"),
        new(typeof(Zulos.Characters.TickleBimo), "issue 15"),
        new(typeof(Zulos.House.Colisor), "issue 15"),
        new(typeof(Zulos.House.Drag), "issue 15"),
        new(typeof(Zulos.House.OpenMap), "issue 15"),
        new(typeof(Zulos.House.CameraLimiter)),
        new(typeof(Zulos.House.ChangePlaceButton)),
        new(typeof(Zulos.House.ChangePlaces)),
        new(typeof(Zulos.House.ConsumeFood), LeftUnplacedByDecision: "issue 13"),
        new(typeof(Zulos.House.CustomizeHouse)),
        new(typeof(Zulos.House.DetectSwipe)),
        new(typeof(Zulos.House.DragBackground)),
        new(typeof(Zulos.House.HouseBackgrounds)),
        new(typeof(Zulos.House.HouseInteractablesPrefabsHolder)),
        new(typeof(Zulos.House.HouseOnlyButtons)),
        new(typeof(Zulos.House.HouseRoomsHandler)),
        new(typeof(Zulos.House.HouseRoomsHandlerUI)),
        new(typeof(Zulos.House.HouseRoomsSelecionButtons)),
        new(typeof(Zulos.House.InteractablesHelper)),
        new(typeof(Zulos.House.Inventory)),
        new(typeof(Zulos.House.InventoryItem)),
        new(typeof(Zulos.House.InventoryUI)),
        new(typeof(Zulos.House.InventoryUICollisionDetect)),
        new(typeof(Zulos.House.LocationMovementLimiter)),
        new(typeof(Zulos.House.Kitchen.ChangeCraftPages)),
        new(typeof(Zulos.House.Kitchen.CraftingTableHandler)),
        new(typeof(Zulos.House.Kitchen.CraftRecipes)),
        new(typeof(Zulos.House.Kitchen.InstantiatedFood)),
        new(typeof(Zulos.House.Kitchen.KitchenPanel)),
        new(typeof(Zulos.House.Kitchen.KitchenSpot)),
        new(typeof(Zulos.House.Kitchen.MachineFood), LeftUnplacedByDecision: "issue 15"),
        new(typeof(Zulos.House.Kitchen.RecipeBook)),
        new(typeof(Zulos.House.Kitchen.ShowcaseFood), LeftUnplacedByDecision: "issue 15"),
        new(typeof(Zulos.House.Kitchen.UtensilHandler)),
        new(typeof(Zulos.House.Kitchen.UtensilInteraction)),
        new(typeof(Zulos.House.MapPlaceHandler)),
        new(typeof(Zulos.House.MouseDrag)),
        new(typeof(Zulos.House.ParkHandler)),
        new(typeof(Zulos.House.PlacesHandler)),
        new(typeof(Zulos.House.SelectInventoryCategory)),
        new(typeof(Zulos.House.SelectSubTypeConsumableButton)),
        new(typeof(Zulos.House.SelectSubTypeDecorationButton)),
        new(typeof(Zulos.House.SelectSubTypeFurnitureButton)),
        new(typeof(Zulos.House.ToolBin)),
        new(typeof(Zulos.House.TraySwipe)),
        new(typeof(Zulos.MiniGames.CakeRabbit.CRMGHandler)),
        new(typeof(Zulos.MiniGames.CakeRabbit.CRPlayerHandler)),
        new(typeof(Zulos.MiniGames.CakeRabbit.CakeStack)),
        new(typeof(Zulos.MiniGames.CakeRabbit.DoubleRewardCR)),
        new(typeof(Zulos.MiniGames.CakeRabbit.GameOverUI)),
        new(typeof(Zulos.MiniGames.Concert.ConcertJobCharacterSlot)),
        new(typeof(Zulos.MiniGames.Concert.ConcertJobHandler)),
        new(typeof(Zulos.MiniGames.Concert.ConcertJobSlot)),
        new(typeof(Zulos.MiniGames.Concert.ConcertJobUI)),
        new(typeof(Zulos.MiniGames.CountdownWord)),
        new(typeof(Zulos.MiniGames.FoodTower.FoodTowerAnimationPlayer)),
        new(typeof(Zulos.MiniGames.FoodTower.FoodTowerIngredientButton)),
        new(typeof(Zulos.MiniGames.FoodTower.FoodTowerMGHandler)),
        new(typeof(Zulos.MiniGames.FoodTower.FoodTowerUI)),
        new(typeof(Zulos.MiniGames.Memory.MemoryMGHandler)),
        new(typeof(Zulos.MiniGames.Memory.MemoryMGUI)),
        new(typeof(Zulos.MiniGames.Memory.MemoryTileHandler)),
        new(typeof(Zulos.MiniGames.MiniGameCard)),
        new(typeof(Zulos.MiniGames.MiniGamePanel)),
        new(typeof(Zulos.MiniGames.MiniGameResult)),
        new(typeof(Zulos.MiniGames.MiniGamesWindow)),
        new(typeof(Zulos.MiniGames.OutfitMatch.OutfitMatchMGHandler)),
        new(typeof(Zulos.MiniGames.OutfitMatch.OutfitMatchMGUIHandler)),
        new(typeof(Zulos.MiniGames.StartMiniGame)),
        new(typeof(Zulos.MiniGames.TileMatch.TileMatchMGHandler)),
        new(typeof(Zulos.MiniGames.TileMatch.TileMatchTile)),
        new(typeof(Zulos.MiniGames.TileMatch.TileMatchUI)),
        new(typeof(Zulos.Outfits.CharacterEditorVoiceHandler)),
        new(typeof(Zulos.Outfits.ColorButton)),
        new(typeof(Zulos.Outfits.Colors)),
        new(typeof(Zulos.Outfits.EditorCategoryPanels)),
        new(typeof(Zulos.Outfits.NameChangeButtonSceneEditor)),
        new(typeof(Zulos.Outfits.OutfitPrefab)),
        new(typeof(Zulos.Outfits.SelectOutfitCategory)),
        new(typeof(Zulos.Outfits.SetOutfit)),
        new(typeof(Zulos.Progression.CheckIfAlreadySawTutorial)),
        new(typeof(Zulos.Progression.GiftBox50k)),
        new(typeof(Zulos.Progression.HandSinalizerHandler)),
        new(typeof(Zulos.Progression.HelpPanelsPlace)),
        new(typeof(Zulos.Progression.Introduction)),
        new(typeof(Zulos.Progression.SelectStatingRoom)),
        new(typeof(Zulos.Progression.StartingGiftBox)),
        new(typeof(Zulos.Progression.StartingRoomPreview)),
        new(typeof(Zulos.Progression.IOSNoOpenURL)),
        new(typeof(Zulos.Progression.OpenUrl)),
        new(typeof(Zulos.Progression.RateUs)),
        new(typeof(Zulos.Progression.SocialMedia)),
        new(typeof(Zulos.Progression.StarsAnimationHandler)),
        new(typeof(Zulos.Progression.StoreHandler)),
        new(typeof(Zulos.Progression.StorePurchaseables)),
        new(typeof(Zulos.Progression.StoreAdRewardedButton)),
        new(typeof(Zulos.Progression.StoreCategoryHandler)),
        new(typeof(Zulos.Progression.StoreWindowHandler)),
        new(typeof(Zulos.Progression.StoreWindowStateChange)),
        new(typeof(Zulos.Progression.TaskItemShort)),
        new(typeof(Zulos.Progression.TasksHandler)),
        new(typeof(Zulos.Progression.TasksUI)),
        new(typeof(Zulos.Shell.Ads.AdsInitializer)),
        new(typeof(Zulos.Shell.Ads.AdsSdkInitializer)),
        new(typeof(Zulos.Shell.Ads.BannerAds)),
        new(typeof(Zulos.Shell.Ads.InterstitialAds)),
        new(typeof(Zulos.Shell.Ads.RewardedAds)),
        new(typeof(Zulos.Shell.AssetLoaderHelper)),
        new(typeof(Zulos.Shell.Audio.ChangeSong)),
        new(typeof(Zulos.Shell.Audio.MusicAudioSource)),
        new(typeof(Zulos.Shell.Audio.MusicHandler)),
        new(typeof(Zulos.Shell.Audio.MuteGameSound), "issue 15"),
        new(typeof(Zulos.Shell.Audio.MuteObjectSound)),
        new(typeof(Zulos.Shell.Audio.PlayAudio)),
        new(typeof(Zulos.Shell.Audio.SfxHandler)),
        new(typeof(Zulos.Shell.Audio.SfxVolumeHandler)),
        new(typeof(Zulos.Shell.CheckForSave)),
        new(typeof(Zulos.Shell.Dialogs.ChangeName)),
        new(typeof(Zulos.Shell.Dialogs.PremiumPackageWarning)),
        new(typeof(Zulos.Shell.Dialogs.PurchaseScreen)),
        new(typeof(Zulos.Shell.Dialogs.TutorialDialogue)),
        new(typeof(Zulos.Shell.Dialogs.WatchAdsScreen)),
        new(typeof(Zulos.Shell.GameManager)),
        new(typeof(Zulos.Shell.GlobalObjects)),
        new(typeof(Zulos.Shell.JsonLoader)),
        new(typeof(Zulos.Shell.KeepAcrossScenes)),
        new(typeof(Zulos.Shell.LoadingScreen)),
        new(typeof(Zulos.Shell.LoadingDots)),
        new(typeof(Zulos.Shell.Localisation.ChangeLanguageButton)),
        new(typeof(Zulos.Shell.Localisation.GetSimpleTranslation)),
        new(typeof(Zulos.Shell.Localisation.LocalTranslation)),
        new(typeof(Zulos.Shell.Localisation.TranslationHandler)),
        new(typeof(Zulos.Shell.Localisation.UiTextLabel)),
        new(typeof(Zulos.Shell.ModalWindow)),
        new(typeof(Zulos.Shell.ModalWindows)),
        new(typeof(Zulos.Shell.NewItems)),
        new(typeof(Zulos.Shell.SaveFailedNotice)),
        new(typeof(Zulos.Shell.SaveHandler)),
        new(typeof(Zulos.Shell.ScreenTransition)),
        new(typeof(Zulos.Shell.TargetFrames)),
        new(typeof(Zulos.Shell.TimeBetweenPlay)),
        new(typeof(Zulos.Shell.UI.ConfigurationWindow)),
        new(typeof(Zulos.Shell.UI.GUIPong)),
        new(typeof(Zulos.Shell.VersionChecker)),
        new(typeof(Zulos.Shell.VersionUpdateHandler)),
        new(typeof(Zulos.Talk.AnimaBimoDialogue)),
        new(typeof(Zulos.Talk.AnimateText)),
        new(typeof(Zulos.Talk.DialogueHandler)),
        new(typeof(Zulos.Talk.DialogueTalkButton)),
        new(typeof(Zulos.Talk.DialogueUI)),
        new(typeof(Zulos.House.DeveloperCareTools), OnlyWithDeveloper: true),
        new(typeof(Zulos.MiniGames.Concert.ConcertDeveloperKey), OnlyWithDeveloper: true),
        new(typeof(Zulos.MiniGames.MiniGameDeveloperKeys), OnlyWithDeveloper: true),
        new(typeof(Zulos.Outfits.OutfitDeveloperPanel), OnlyWithDeveloper: true),
        new(typeof(Zulos.Outfits.AdjustRotationToSlider), OnlyWithDeveloper: true),
        new(typeof(Zulos.Outfits.AdjustSizeToSlider), OnlyWithDeveloper: true),
        new(typeof(Zulos.Outfits.InicializeScreenCapture), OnlyWithDeveloper: true),
        new(typeof(Zulos.Outfits.NubiSlotModifierStudio), OnlyWithDeveloper: true),
        new(typeof(Zulos.Outfits.PresetDoll), OnlyWithDeveloper: true),
        new(typeof(Zulos.Outfits.PresetInfo), OnlyWithDeveloper: true),
        new(typeof(Zulos.Outfits.SavePresets), OnlyWithDeveloper: true),
        new(typeof(Zulos.Outfits.ScreenShotHandler), OnlyWithDeveloper: true),
        new(typeof(Zulos.Outfits.StudioDeveloperKey), OnlyWithDeveloper: true),
        new(typeof(Zulos.Outfits.StudioHandler), OnlyWithDeveloper: true),
        new(typeof(Zulos.Outfits.StudioObjectDrag), OnlyWithDeveloper: true),
        new(typeof(Zulos.Progression.StoreDeveloperKey), OnlyWithDeveloper: true),
        new(typeof(Zulos.Scenes.DialogPreview), OnlyWithDeveloper: true),
        new(typeof(Zulos.Shell.Ads.InterstitialDeveloperKey), OnlyWithDeveloper: true),
        new(typeof(Zulos.Shell.DeveloperEditorKey), OnlyWithDeveloper: true),
        new(typeof(Zulos.Talk.DialogueDeveloperKey), OnlyWithDeveloper: true),
        new(typeof(Zulos.Progression.TasksDeveloperKey), OnlyWithDeveloper: true),
    ];

    /// <summary>A component of the main scene; <paramref name="LeftUnplacedByDecision"/> is "issue N" when an issue decided to leave it out.</summary>
    public sealed record Row(Type Component, string? LeftUnplacedByDecision = null, bool OnlyWithDeveloper = false);

    /// <summary>
    /// Builds a game of its own on every call and disposes it on return. The result holds only Type
    /// objects and no components, so it stays usable after the game is gone. The developer flag
    /// goes straight to the game, which makes the two sets differ by what that flag adds.
    /// </summary>
    private static HashSet<Type> Placed(bool developer)
    {
        // A new player's start: the first run's windows and boxes are there only then.
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name, developer: developer, presets: FirstRunDone.Fresh);
        // The walk below sees the scene as it stands after three seconds of play. Components added
        // while the game runs are therefore found along with those the builders placed, while an
        // object destroyed within that time is not counted.
        game.RunFor(3.0);
        game.Game.MakeCurrent();
        // A set, because many objects can carry the same component: one instance is enough to
        // satisfy a row, and further ones change nothing. The test thus shows that a type is
        // present, not how often or on which object.
        var found = new HashSet<Type>();
        // Both scenes are walked because an object that lives on across scene loads is not among
        // the active scene's roots. Walking the active scene alone would report the components of
        // such objects as missing.
        foreach (var scene in new[] { game.Game.Scenes.ActiveScene, game.Game.Scenes.KeptScene })
        {
            for (var i = 0; i < scene.RootCount; i++)
            {
                // Inactive objects are included because a closed window is an inactive object that
                // still carries its components. Without that, a row would pass or fail by which
                // windows happen to be open after three seconds.
                foreach (var component in scene.GetRoot(i).GetComponentsInChildren<Component>(includeInactive: true))
                {
                    // The runtime type is stored, not the Component type the loop asks for.
                    // Lookups match it exactly, so a subclass on an object does not satisfy a row
                    // that names its base class; the row has to name the class that is really
                    // added.
                    found.Add(component.GetType());
                }
            }
        }

        return found;
    }

    /// <summary>
    /// Both runs are needed. The player's run proves that the developer rows stay out of a normal
    /// game, and the developer's run proves that the same rows are really placed; neither shows
    /// both. Rows without a mark are checked for presence twice, since the developer flag must not
    /// take anything away.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_component_of_the_table_is_on_an_object_of_the_main_scene(bool developer)
    {
        // Gathered once and used by both checks below, so they judge the same game at the same
        // moment.
        var placed = Placed(developer);
        // Picks the rows that are expected in this kind of game but were not found. With developer
        // false, a row for StudioHandler fails the middle condition (false or not true) and is
        // skipped here, while one for MoneyUI passes it and is listed if no object carries it.
        // With developer true, the middle condition holds for every row, so only an issue can
        // excuse a missing type.
        var missing = wiring.Where(r => r.LeftUnplacedByDecision is null && (developer || !r.OnlyWithDeveloper) && !placed.Contains(r.Component))
            .Select(r => r.Component.Name).ToList();
        // The list is built in full before the assertion, so one failure names every missing
        // component at once. Only the short class name is shown; the namespace has to be looked up
        // in the table.
        Assert.True(missing.Count == 0, "Not in the main scene: " + string.Join(", ", missing));

        // The part before Contains is the exact opposite of the expectation used for the missing
        // rows, so each row falls under one of the two checks in every run. The two conditions
        // must change together: a new kind of row added to only one of them would be checked twice
        // or not at all. MuteGameSound, for example, has an issue and is listed here in either run
        // if an object carries it.
        var unwanted = wiring.Where(r => (r.LeftUnplacedByDecision is not null || (r.OnlyWithDeveloper && !developer)) && placed.Contains(r.Component))
            .Select(r => r.Component.Name).ToList();
        // This keeps the table from going stale. Once a component that was left out by decision is
        // placed after all, the test fails until its row loses the issue, and a developer tool
        // that slips into a player's game is caught in the same way.
        Assert.True(unwanted.Count == 0, "In the main scene although the table leaves it out: " + string.Join(", ", unwanted));
    }

    /// <summary>
    /// Stands apart from the table: it looks at what the scene writes to the settings, not at which
    /// components it holds.
    /// </summary>
    [Fact]
    public void The_first_start_stores_the_version_of_the_first_install()
    {
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name);
        // The version must be stored within the very first frame, since nothing runs between this
        // step and the check.
        game.Step();
        // The expected value is read from the running game, so the test needs no change when the
        // version does. The key is matched by its exact text, so its spelling has to stay the same
        // as the one the game writes under.
        Assert.Equal(game.Game.Version, game.Game.Settings.GetString("wichGameVersionWas"));
    }
}
