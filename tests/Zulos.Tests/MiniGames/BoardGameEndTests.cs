/*
 * Checks what a finished board game leads to: counters, coins, happiness, the result window, the
 * bonus and the next save. Each case opens the real scene, presses play and then lets End force
 * the score and the clock, so no full round has to be played. The later checks build on the
 * earlier ones: the bonus doubles the money already paid, and the save must hold the doubled sum.
 */
using Zulos.MiniGames;
using Zulos.Tests.Shell.Saving;
using Kind = Zulos.Tests.MiniGames.BoardGameScene.Kind;

namespace Zulos.Tests.MiniGames;

public sealed class BoardGameEndTests
{
    /// <summary>
    /// Memory and TileMatch get a clock already below zero. OutfitMatch gets 0.001 s, which the
    /// single frame stepped at the end, about 0.017 s, carries past zero.
    /// </summary>
    private static void End(BoardGameScene scene, Kind kind, int score)
    {
        switch (kind)
        {
            case Kind.Memory:
                scene.Memory.score = score;
                scene.Memory.timer = -0.5f;
                break;
            case Kind.OutfitMatch:
                scene.OutfitMatch.score = score;
                scene.OutfitMatch.dayTimer = 0.001f;
                break;
            default:
                scene.TileMatch.score = score;
                scene.TileMatch.timer = -0.5f;
                break;
        }

        scene.Step();
    }

    [Theory]
    [InlineData("Memory", 20, 40)]
    [InlineData("OutfitMatch", 10, 12)]
    [InlineData("TileMatch", 7, 8)]
    public void A_game_over_counts_pays_makes_everyone_happier_offers_the_bonus_once_and_the_next_save_keeps_it(string game, int score, int coins)
    {
        var kind = Enum.Parse<Kind>(game);
        var count = (kind == Kind.Memory ? "MemoryGame" : game) + "Played 1";
        using var save = new SaveRun();
        using var scene = BoardGameScene.Start(kind, save: save);
        scene.PressPlay();
        scene.RunFor(2.5);
        // Starting at 95 leaves room to see the reward, while the upper bound of 100 checks the
        // cap as well.
        GamesRun.SetHappiness(95f);
        var money = GamesRun.Roster.Money;
        var window = scene.Panel.gameOverWindow!;
        var amount = window.AmountLabel();

        End(scene, kind, score);
        Assert.Equal(["MiniGamesPlayed 1", count], scene.Run.Counts);
        Assert.Equal(money + coins, GamesRun.Roster.Money);
        Assert.All(GamesRun.Roster.tamagos, t => Assert.InRange(t.Happy, 99.99f, 100f));
        Assert.True(window.ActiveSelf);
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), amount.Value);
        Assert.False(scene.Panel.rules!.IsPlaying);

        scene.Run.WatchBonus(scene.Panel);
        // For Memory the 40 coins become 80 in all: the bonus adds the same sum again.
        Assert.Equal(money + (2 * coins), GamesRun.Roster.Money);
        Assert.Equal((2 * coins).ToString(System.Globalization.CultureInfo.InvariantCulture), amount.Value);
        Assert.Equal(0, window.GetComponent<MiniGameResult>()!.Offered);

        SaveRun.RunToNextSave(scene.Headless);
        var saved = save.Saved()!;
        Assert.Equal(money + (2 * coins), saved.money);
        Assert.All(saved.tamagos, t => Assert.InRange(t.happiness, 99.9f, 100f));
    }
}

internal static class ResultWindowParts
{
    public static Zulos.Engine.UI.Text AmountLabel(this Zulos.Engine.Core.GameObject window) =>
        window.Transform.Find("Card/Amount")!.GameObject.GetComponent<Zulos.Engine.UI.Text>()!;
}
