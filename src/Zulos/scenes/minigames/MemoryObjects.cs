/*
 * Puts the Memory game on the shared board-game panel. Build hands BoardGameKit.Panel a callback,
 * and Field does the work inside it: first the board and a prototype card, then the rules that use
 * them, and last the screen component that links the rules to the clock bar and the points. The
 * callback returns rules and screen as a pair.
 */
using Zulos.Art;
using Zulos.Art.MiniGames;
using Zulos.Art.Sound;
using Zulos.Engine.Core;
using Zulos.MiniGames;
using Zulos.MiniGames.Memory;

namespace Zulos.Scenes.MiniGames;

/// <summary>Memory's play screen on its panel: the rules and the screen on <c>host</c>, the board and its clock under <c>screen</c>.</summary>
public static class MemoryObjects
{
    public const string PanelName = "MemoryPanel";

    public static readonly MiniGameKit.Words HowTo = new(
        "Remember the cards, then turn two at a time to find the pairs. Clear the board before time runs out!",
        "Memorize as cartas e vire duas de cada vez para achar os pares. Limpe o tabuleiro antes que o tempo acabe!",
        "Memoriza las cartas y dales la vuelta de dos en dos para encontrar las parejas. ¡Despeja el tablero antes de que se acabe el tiempo!",
        "Memorizza le carte e girane due alla volta per trovare le coppie. Libera il tavolo prima che scada il tempo!");

    /// <summary>
    /// The cast relies on Panel giving back the rules that the callback returned, which are the
    /// MemoryMGHandler that Field stored in mHandler.
    /// </summary>
    public static MemoryMGHandler Build(MiniGamesWindow window) =>
        (MemoryMGHandler)BoardGameKit.Panel(window, "Memory", "DorAva", MemoryArt.Backdrop(), HowTo, (host, field) =>
        {
            var screen = Field(host, field);
            return (screen.mHandler!, screen);
        });

    private static MemoryMGUI Field(GameObject host, Transform screen)
    {
        var board = BoardGameKit.Board(screen);
        // The card must carry its picture and its tile handler before the rules receive it as
        // their tile prefab.
        var card = BoardGameKit.Prototype("MemoryTile", screen, MemoryArt.Card(), takesTaps: false);
        BoardGameKit.PieceImage(card, 0.09f);
        card.AddComponent<MemoryTileHandler>();

        var rules = host.AddComponent<MemoryMGHandler>(m =>
        {
            m.tilesPlace = board;
            m.tilesPrefab = card;
            // The faces are added to the list the component already has; the list itself is not
            // replaced.
            m.sprites.AddRange(MemoryArt.Faces());
            m.flippedSprite = MemoryArt.Back();
            m.cardFlipSFX = BoardGameKit.Sound(host, "CardFlip", SoundBank.CardFlip);
            m.boardClearSFX = BoardGameKit.Sound(host, "BoardClear", SoundBank.BoardClear);
        });
        var points = BoardGameKit.Points(screen);
        // Built after the rules because it reads initialTimer from the component, so the bar and
        // the rules share one starting time.
        var bar = BoardGameKit.Bar("TimerSlider", screen, BoardGameKit.BarPosition, BoardGameKit.BarSize, Palette.Plum, rules.initialTimer);
        return host.AddComponent<MemoryMGUI>(u =>
        {
            u.mHandler = rules;
            u.timerSlider = bar;
            u.pointsText = points;
        });
    }
}
