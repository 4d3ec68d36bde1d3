using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.MiniGames;

namespace Zulos.Scenes.MiniGames;

/// <summary>What <see cref="MiniGameKit.Panel"/> builds for a game: its game builder fills the field and binds the buttons.</summary>
public sealed class MiniGamePanelParts
{
    public required GameObject Root { get; init; }

    /// <summary>The full-screen play area, under the start and result windows.</summary>
    public required RectTransform Field { get; init; }

    public required MiniGamePanel Panel { get; init; }

    public required StartMiniGame Countdown { get; init; }

    public required GameObject StartWindow { get; init; }

    public required Button StartButton { get; init; }

    public required Button ReturnButton { get; init; }

    public required GameObject ResultWindow { get; init; }

    public required MiniGameResult Result { get; init; }

    public required Text Amount { get; init; }

    public required Text Comment { get; init; }

    public required Button PlayAgainButton { get; init; }

    public required Text PlayAgainLabel { get; init; }

    public required Button BackButton { get; init; }

    public required Text BackLabel { get; init; }

    public required Button BonusButton { get; init; }

    public required Text BonusLabel { get; init; }
}
