/*
 * Plays a recorded input script against the main scene and checks the concert job from the running
 * show to the saved money. The script supplies the input, so the test only advances time, and each
 * RunFor must stop inside the stretch of the recording that its assertions describe.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Zulos.Characters;
using Zulos.Engine.Hosting;
using Zulos.Engine.Input;
using Zulos.MiniGames.Concert;
using Zulos.Scenes;
using Zulos.Shell;
using Zulos.Tests.Shell.Saving;

namespace Zulos.Tests.MiniGames.Concert;

public sealed partial class ConcertReplayTests
{
    private static string Script(string name) => Path.Combine(AppContext.BaseDirectory, "replays", name);

    [Fact]
    public void The_recorded_concert_stages_Lulu_plays_a_show_with_coins_tapped_and_the_save_holds_the_pay()
    {
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name, replay: ReplayScript.Load(Script("concert.replay")));
        // At 6.3 seconds the recorded input has to have staged the character and begun the show,
        // but not finished it.
        game.RunFor(6.3);
        var window = ConcertJobUI.Instance!;
        var job = window.concertJobHandler!;
        Assert.True(window.IsOpen);
        Assert.True(job.IsJobRunning);
        Assert.Equal(CharacterObjects.FIRST_TAMAGO_ID, job.GetCharacterPosition(0).characterID);
        var before = TamagoHandler.instance!.Money;

        game.RunFor(31.0);
        Assert.False(job.IsJobRunning);
        // Single also fails on a second payment line, so the job must pay once.
        var paid = game.LogLines.Select(l => PaidLine().Match(l)).Single(m => m.Success);
        var pay = int.Parse(paid.Groups[1].Value, CultureInfo.InvariantCulture);
        // Above 60 means more than 10 coins on top of 50.
        Assert.True(pay > 50 + 10, $"only {pay - 50} coins were tapped");
        Assert.Equal(before + pay, TamagoHandler.instance.Money);

        game.RunFor(1.5);
        Assert.False(window.endGameWindow!.ActiveSelf);
        Assert.False(window.IsOpen);
        SaveRun.RunToNextSave(game);
        var saved = SaveFile.Read(Path.Combine(game.DataRoot, "SaveGame", "savegame.save"), out _)!;
        Assert.Equal(before + pay, saved.money);
    }

    [GeneratedRegex(@"Concert job paid (\d+) coins$")]
    private static partial Regex PaidLine();
}
