using Zulos.Art;
using Zulos.Art.Characters;
using Zulos.Art.Kitchen;
using Zulos.Art.MiniGames;
using Zulos.Art.Sound;
using Zulos.Engine.Drawing;
using Zulos.Engine.Platform;

namespace Zulos.Scenes;

/// <summary>
/// Paints, on one worker while the logo and the title show, the house's pictures and sounds that do not hang on the
/// save, so that building the house finds them done instead of painting them all while the window waits. The
/// title's pictures are painted first, and they and those of the house's first frame are handed to the platform
/// to go up to the GPU in the frames of the logo, which stands still.
/// </summary>
public static class HousePaintAhead
{
    /// <summary>Every picture the house paints whatever the save holds (and no other: each is kept for good).</summary>
    internal static readonly Func<Sprite>[] Pictures =
    [
        BathArt.Dryer,
        BathArt.Mask,
        BathArt.ShowerHead,
        BathArt.Sparkle,
        BathArt.Sponge,
        BathArt.Toothbrush,
        BathArt.Tub,
        BathArt.Wall,
        BodyArt.Shadow,
        CakeRabbitArt.Backdrop,
        CakeRabbitArt.Carrot,
        CareToolArt.Bubbles,
        CareToolArt.FallingWater,
        CareToolArt.WaterDrops,
        CareToolArt.Wind,
        CharacterMenuArt.Bath,
        CharacterMenuArt.Dance,
        CharacterMenuArt.Dress,
        CharacterMenuArt.NeedDisc,
        ConcertArt.Bubble,
        ConcertArt.ClockPlate,
        ConcertArt.ConcertButton,
        ConcertArt.EmptySlot,
        ConcertArt.Manager,
        ConcertArt.MicrophoneBadge,
        ConcertArt.MinusSign,
        ConcertArt.PictureFrame,
        ConcertArt.PlusSign,
        ConcertArt.Stage,
        CurtainArt.Heart,
        CurtainArt.Sheet,
        CurtainArt.Star,
        DirtArt.Overlay,
        EditorArt.AdsSign,
        EditorArt.Dot,
        EditorArt.Nothing,
        EditorArt.Pencil,
        EditorArt.Pill,
        EditorArt.Ribbon,
        EditorArt.Ring,
        EditorArt.Swatch,
        FoodTowerArt.Backdrop,
        FoodTowerArt.Bubble,
        FoodTowerArt.Counter,
        FoodTowerArt.Plate,
        FoodTowerArt.Sun,
        FoodTowerArt.SunShadow,
        HouseUiArt.Bin,
        HouseUiArt.NewRibbon,
        HouseUiArt.Padlock,
        HouseUiArt.Rooms,
        HouseUiArt.SizeSign,
        HouseUiArt.TurnSign,
        HouseUiArt.VideoBadge,
        InterfaceArt.LoadingCard,
        KitchenArt.Book,
        KitchenArt.CookButton,
        KitchenArt.Table,
        MascotArt.Mascot,
        MemoryArt.Back,
        MemoryArt.Backdrop,
        MemoryArt.Card,
        MiniGameArt.ComingSoonRibbon,
        MiniGameArt.GamesButton,
        MiniGameArt.ResultRibbon,
        MiniGameArt.VideoSign,
        ModeArt.Inventory,
        ModeArt.Talk,
        OnboardingArt.CelebrationBox,
        OnboardingArt.GiftBox,
        OnboardingArt.HelpButton,
        OutfitMatchArt.Backdrop,
        OutfitMatchArt.ButtonCard,
        OutfitMatchArt.DaySun,
        ParkArt.Park,
        PlaceButtonArt.Home,
        PlaceButtonArt.Park,
        SlotArt.ClockBadge,
        SlotArt.HouseBadge,
        SlotArt.StarBadge,
        StoreArt.BagButton,
        StoreArt.FoodSoon,
        StoreArt.VideoBadge,
        TalkArt.ChitChatIcon,
        TalkArt.FeelingsIcon,
        TalkArt.TalkIcon,
        TaskArt.Coin,
        TaskArt.News,
        TaskArt.Privacy,
        TaskArt.RateButton,
        TaskArt.Website,
        TileMatchArt.Backdrop,
        TileMatchArt.Tile,
    ];

    /// <summary>
    /// The pictures among those that the house's first frame draws whatever the save holds: painted first and
    /// handed to the platform, to go up to the GPU while the logo and the title show. The others wait until they
    /// are first drawn, so that the pictures of views the player may never open take no room beside the house's.
    /// </summary>
    internal static readonly Func<Sprite>[] FirstShown =
    [
        BodyArt.Shadow,
        ConcertArt.ConcertButton,
        HouseUiArt.Rooms,
        InterfaceArt.LoadingCard,
        MiniGameArt.GamesButton,
        ModeArt.Inventory,
        OnboardingArt.HelpButton,
        PlaceButtonArt.Home,
        PlaceButtonArt.Park,
        StoreArt.BagButton,
        TaskArt.Coin,
        TaskArt.RateButton,
    ];

    /// <summary>The sounds the house makes as it is built.</summary>
    internal static readonly string[] Sounds =
    [
        SoundBank.MusicHouse, SoundBank.MusicGames, SoundBank.Confirm, SoundBank.Cancel, SoundBank.Click, SoundBank.Buy,
        SoundBank.Keep, SoundBank.MenuChange, SoundBank.MiniGameHit, SoundBank.StartMiniGame, SoundBank.Place,
        SoundBank.Eat, SoundBank.Coin, SoundBank.Pop, SoundBank.VoiceName(1, 0),
    ];

    private static int started;

    /// <summary>
    /// Starts the painting once; a picture the house asks for meanwhile waits for the worker's. The pictures of
    /// the house's first frame are handed to the platform as they are painted.
    /// </summary>
    public static void Start(IPlatform? platform)
    {
        if (Interlocked.Exchange(ref started, 1) == 0)
        {
            _ = Task.Factory.StartNew(() => Paint(platform), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }
    }

    internal static void Paint(IPlatform? platform)
    {
        // The title's comes first, before the house's; a picture that cannot be painted fails again, and is
        // reported, where its scene asks for it.
        foreach (var picture in PlayScene.PicturesAhead.Concat(FirstShown))
        {
            try
            {
                platform?.UploadAhead(picture().Texture);
            }
            catch (Exception)
            {
            }
        }

        foreach (var picture in Pictures)
        {
            try
            {
                _ = picture();
            }
            catch (Exception)
            {
            }
        }

        foreach (var sound in Sounds)
        {
            try
            {
                _ = SoundBank.Get(sound);
            }
            catch (Exception)
            {
            }
        }
    }
}
