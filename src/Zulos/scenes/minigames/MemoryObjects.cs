using Zulos.Art;
using Zulos.Art.MiniGames;
using Zulos.Art.Sound;
using Zulos.Engine.Core;
using Zulos.MiniGames.Memory;

namespace Zulos.Scenes.MiniGames;

/// <summary>Memory's play screen on its panel: the rules and the screen on <c>host</c>, the board and its clock under <c>screen</c>.</summary>
public static class MemoryObjects
{
    public static MemoryMGUI Build(GameObject host, Transform screen)
    {
        var board = BoardGameKit.Board(screen);
        var card = BoardGameKit.Prototype("MemoryTile", screen, MemoryArt.Card(), takesTaps: false);
        BoardGameKit.PieceImage(card, 0.09f);
        card.AddComponent<MemoryTileHandler>();

        var rules = host.AddComponent<MemoryMGHandler>(m =>
        {
            m.tilesPlace = board;
            m.tilesPrefab = card;
            m.sprites.AddRange(MemoryArt.Faces());
            m.flippedSprite = MemoryArt.Back();
            m.cardFlipSFX = BoardGameKit.Sound(host, "CardFlip", SoundBank.CardFlip);
            m.boardClearSFX = BoardGameKit.Sound(host, "BoardClear", SoundBank.BoardClear);
        });
        var points = BoardGameKit.Points(screen);
        var bar = BoardGameKit.Bar("TimerSlider", screen, BoardGameKit.BarPosition, BoardGameKit.BarSize, Palette.Plum, rules.initialTimer);
        return host.AddComponent<MemoryMGUI>(u =>
        {
            u.mHandler = rules;
            u.timerSlider = bar;
            u.pointsText = points;
        });
    }
}
