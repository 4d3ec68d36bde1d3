/*
 * Builds the Tile Match screen by passing BoardGameKit.Panel a callback, which runs Field on the
 * host and play area it is given and returns the rules with their screen. Field works in order of
 * need: the board and one tile prototype first, then the rules that hold both, and last the clock
 * bar and UI handler, which depend on the rules.
 */
using Zulos.Art;
using Zulos.Art.MiniGames;
using Zulos.Art.Sound;
using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.MiniGames;
using Zulos.MiniGames.TileMatch;

namespace Zulos.Scenes.MiniGames;

/// <summary>Tile Match's play screen on its panel: the rules and the screen on <c>host</c>, the board and its clock under <c>screen</c>.</summary>
public static class TileMatchObjects
{
    /// <summary>The selection's glow round a tile's picture.</summary>
    public const float OutlineWidth = 9f;

    public const string PanelName = "TileMatchPanel";

    /// <summary>
    /// English, Portuguese, Spanish and Italian, matched by position.
    /// </summary>
    public static readonly MiniGameKit.Words HowTo = new(
        "Tap two tiles with the same picture to clear them. Every pair adds a little time!",
        "Toque em duas peças com a mesma figura para tirá-las. Cada par dá um pouco mais de tempo!",
        "Toca dos fichas con el mismo dibujo para quitarlas. ¡Cada pareja suma un poco de tiempo!",
        "Tocca due tessere con la stessa figura per toglierle. Ogni coppia aggiunge un po' di tempo!");

    /// <summary>
    /// The cast relies on the kit handing back the first item of the callback's pair, which is the
    /// TileMatchMGHandler added in Field.
    /// </summary>
    public static TileMatchMGHandler Build(MiniGamesWindow window) =>
        (TileMatchMGHandler)BoardGameKit.Panel(window, "TileMatch", "Warehouse", TileMatchArt.Backdrop(), HowTo, (host, field) =>
        {
            var screen = Field(host, field);
            return (screen.mHandler!, screen);
        });

    private static TileMatchUI Field(GameObject host, Transform screen)
    {
        var board = BoardGameKit.Board(screen);
        var tile = BoardGameKit.Prototype("Tile", screen, TileMatchArt.Tile(), takesTaps: true);
        var picture = BoardGameKit.PieceImage(tile, 0.16f);
        // The outline goes on the picture's object, not on the tile's, so it is the picture that
        // glows.
        picture.GameObject.AddComponent<Outline>(o =>
        {
            o.Color = Palette.Coral;
            o.Width = OutlineWidth;
        });
        tile.AddComponent<TileMatchTile>();

        var rules = host.AddComponent<TileMatchMGHandler>(m =>
        {
            m.tilesPlace = board;
            m.tilePrefab = tile;
            // Adds to the list the handler already owns, so anything put there earlier stays.
            m.sprites.AddRange(TileMatchArt.Produce());
            m.boardClearSFX = BoardGameKit.Sound(host, "BoardClear", SoundBank.BoardClear);
        });
        var points = BoardGameKit.Points(screen);
        // Needs the rules component to exist, since the bar is given its initialTimer.
        var bar = BoardGameKit.Bar("TimerSlider", screen, BoardGameKit.BarPosition, BoardGameKit.BarSize, Palette.Ocean, rules.initialTimer);
        return host.AddComponent<TileMatchUI>(u =>
        {
            u.mHandler = rules;
            u.timerSlider = bar;
            u.pointsText = points;
        });
    }
}
