/*
 * Replays a recorded Cake Rabbit game in the main scene and checks it at set moments, with no
 * input from the test itself. The waits add up to 3.3, 4.3, 6.3 and 32.3 s, so they must stay in
 * step with the recording. The payout is compared through the game's own GetMoneyReward, since
 * only a range of points is fixed.
 */
using Zulos.Engine.Hosting;
using Zulos.Engine.Input;
using Zulos.MiniGames.CakeRabbit;
using Zulos.Progression;
using Zulos.Scenes;

namespace Zulos.Tests.MiniGames;

public sealed class CakeRabbitReplayTests
{
    [Fact]
    public void The_recorded_game_plays_from_the_games_button_to_its_result()
    {
        var script = ReplayScript.Load(Path.Combine(AppContext.BaseDirectory, "replays", "cake-rabbit.replay"));
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name, replay: script);
        game.RunFor(3.3);
        Assert.True(GamesRun.Window.IsOpen);
        game.RunFor(1.0);
        var panel = GamesRun.PanelOf("CakeRabbit");
        Assert.True(panel.IsOpen && panel.startGameWindow!.ActiveSelf);
        var rules = panel.GameObject.GetComponent<CRMGHandler>()!;
        var money = GamesRun.Roster.Money;
        game.RunFor(2.0);
        Assert.True(rules.runTime || rules.isGameOver);
        game.RunFor(26.0);
        Assert.True(rules.isGameOver);
        Assert.InRange(rules.points, 1, 8);
        Assert.True(panel.gameOverWindow!.ActiveSelf);
        Assert.Equal(money + rules.GetMoneyReward(), GamesRun.Roster.Money);
        Assert.Equal(1, TasksHandler.instance!.cakeRabbitTimesPlayed);
    }
}
