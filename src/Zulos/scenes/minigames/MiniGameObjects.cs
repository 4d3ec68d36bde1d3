/*
 * Creates the entry to the mini-games. Build makes the window and its cards first, then the lower
 * bar's button that opens it, and then runs each game's builder with the window, storing the
 * returned rules on the daily tasks. A game's panel reaches its card through BindCard, which finds
 * the card by its object name, so the keys in Games, the names given by GameCard and the keys the
 * builders pass must agree.
 */
using System.Numerics;
using Zulos.Art;
using Zulos.Art.MiniGames;
using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.MiniGames;
using Zulos.Progression;
using Zulos.Shell;
using Zulos.Shell.Audio;

namespace Zulos.Scenes.MiniGames;

/// <summary>
/// The games button in the lower bar, the games window with one card a game, and each game's panel; the daily
/// tasks are given the games they count.
/// </summary>
public static class MiniGameObjects
{
    /// <summary>Over the menus and the editor, under the games' panels.</summary>
    public const int WindowOrder = 90;

    /// <summary>The cards, in their order on the window: a key, and the name players know the game by.</summary>
    public static readonly (string Key, string Name)[] Games =
    [
        ("CakeRabbit", "Vidozavo"),
        ("FoodTower", "Ruzaravu"),
        ("Memory", "DorAva"),
        ("OutfitMatch", "DerOdeZera"),
        ("TileMatch", "Warehouse"),
    ];

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static MiniGamesWindow Build(GlobalObjects global, TasksHandler tasks)
    {
        ArgumentNullException.ThrowIfNull(tasks);
        // Has to come first: the builders below look up their cards in this window, and BindCard
        // throws when a card is missing.
        var window = Window();
        ModeObjects.LowerBarButton(global, ModeObjects.GamesSlot, "GamesButton", MiniGameArt.GamesButton(), () =>
        {
            // Without a sound handler the call is skipped and the window still opens.
            SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.MenuChange);
            window.Open();
        }, out var caption);
        MiniGameKit.Translated(caption, new MiniGameKit.Words("Games", "Jogos", "Juegos", "Giochi"));
        // Each builder creates its whole panel and returns only the rules, which the tasks keep to
        // count that game.
        tasks.cakeRabbitMGHandler = CakeRabbitObjects.Build(window);
        tasks.foodTowerMGHandler = FoodTowerObjects.Build(window);
        tasks.memoryMGHandler = MemoryObjects.Build(window);
        tasks.outfitMatchMGHandler = OutfitMatchObjects.Build(window);
        tasks.tileMatchMGHandler = TileMatchObjects.Build(window);
        if (global.Game.Developer)
        {
            new GameObject("MiniGameDeveloperKeys").AddComponent<MiniGameDeveloperKeys>(k => k.window = window);
        }
        return window;
    }

    /// <summary>Gives the card of <paramref name="key"/> its game's panel.</summary>
    public static void BindCard(MiniGamesWindow window, string key, MiniGamePanel panel)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(panel);
        foreach (var card in window.cards)
        {
            // The name is the one GameCard gives the object: key "Memory" matches "MemoryCard".
            // Renaming the card objects breaks this lookup.
            if (card.GameObject.Name == key + "Card")
            {
                card.Bind(panel);
                return;
            }
        }

        // A wrong key stops the build with a clear message and does not leave a card without its
        // panel unnoticed.
        throw new ArgumentException($"The games window has no card '{key}'.", nameof(key));
    }

    private static MiniGamesWindow Window()
    {
        var canvas = UiKit.ScreenCanvas("MiniGamesWindow", WindowOrder);
        var shade = DialogKit.Stretched("Window", canvas.Transform);
        shade.GameObject.AddComponent<Image>(i => i.Color = DialogKit.Dim);
        var card = DialogKit.Card("Card", shade, new Vector2(0f, -80f), new Vector2(960f, 1360f), Palette.Cream).Transform;
        var title = DialogKit.Label("Title", card, new Vector2(0f, 590f), new Vector2(700f, 120f), 76f, Palette.Berry);
        MiniGameKit.Translated(title, new MiniGameKit.Words("Mini-games", "Minijogos", "Minijuegos", "Minigiochi"));
        // The component sits on the canvas and only the shade below it is switched on and off, so
        // the object that carries Open and Close stays active while the window is hidden.
        var window = canvas.GameObject.AddComponent<MiniGamesWindow>(w => w.window = shade.GameObject);
        shade.GameObject.AddComponent<ModalWindow>(m => m.close = window.Close);
        UiKit.RoundButton("CloseButton", card, ModeArt.Round("Close", Palette.Coral, ArtIcon.Cross), new Vector2(1f, 1f), new Vector2(-50f, -50f), () =>
        {
            SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.Cancel);
            window.Close();
        }, 130f);

        for (var i = 0; i < Games.Length; i++)
        {
            // Cards go left and right in pairs and the last one is centred. The five games land at
            // (-225, 330), (225, 330), (-225, -70), (225, -70) and (0, -470). This suits an odd
            // count; with six, the last card would overlap its neighbour on the left.
            var column = i == Games.Length - 1 ? 0f : i % 2 == 0 ? -225f : 225f;
            var position = new Vector2(column, 330f - ((i / 2) * 400f));
            window.cards.Add(GameCard(card, Games[i].Key, Games[i].Name, position));
        }

        shade.GameObject.SetActive(false);
        return window;
    }

    /// <summary>
    /// Makes one card whose object name, key plus "Card", is what BindCard searches for. The
    /// picture is chosen by the key, while the player sees the name.
    /// </summary>
    private static MiniGameCard GameCard(Transform parent, string key, string name, Vector2 position)
    {
        var face = DialogKit.Outlined(DialogKit.Panel(key + "Card", parent, position, new Vector2(410f, 370f), Palette.Lighter(Palette.Peach, 0.5f), 44f));
        DialogKit.Picture("Picture", face.Transform, MiniGameArt.CardPicture(key), new Vector2(0f, 40f), new Vector2(MiniGameArt.CardPictureSize, MiniGameArt.CardPictureSize));
        DialogKit.Label("Name", face.Transform, new Vector2(0f, -135f), new Vector2(380f, 80f), 52f, Palette.Ink).Value = name;
        // The ribbon starts on show over the picture and is handed to the card as comingSoon. Its
        // label gets no words here.
        var ribbon = DialogKit.Picture("ComingSoon", face.Transform, MiniGameArt.ComingSoonRibbon(), new Vector2(0f, 40f), new Vector2(340f, 90f));
        DialogKit.Label("Text", ribbon.Transform, Vector2.Zero, new Vector2(290f, 70f), 30f, Palette.White);
        var card = face.GameObject.AddComponent<MiniGameCard>(c => c.comingSoon = ribbon.GameObject);
        // The listener is the card's own Choose, so a tap goes to the card, which receives its
        // panel later through BindCard.
        face.GameObject.AddComponent<Button>().OnClick.AddPersistentListener(card.Choose);
        return card;
    }
}
