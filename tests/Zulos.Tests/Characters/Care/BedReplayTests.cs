/*
 * Plays a recorded input script into a headless run of the main scene and checks Lulu at two
 * moments of the game's real-time clock: asleep with the shadow off at 6.4 seconds, awake with the
 * shadow back at 8.3.
 */
using Zulos.Characters;
using Zulos.Engine.Hosting;
using Zulos.Engine.Input;
using Zulos.Scenes;
using E = Zulos.Characters.ExpressionHandler.Expressions;

namespace Zulos.Tests.Characters.Care;

public sealed class BedReplayTests
{
    [Fact]
    public void A_player_places_a_bed_from_the_tray_puts_the_character_to_sleep_on_it_and_carries_it_off_awake()
    {
        var script = ReplayScript.Load(Path.Combine(AppContext.BaseDirectory, "replays", "bed.replay"));
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name, replay: script);
        // Both waits are tied to the timing of the recording, so a changed bed.replay needs these
        // two moments chosen again.
        game.RunUntil(() => game.Game.Time.RealElapsed >= 6.4, 600);
        var lulu = TamagoHandler.instance!.GetTamago(CharacterObjects.FIRST_TAMAGO_ID)!;
        Assert.True(lulu.IsSleepTime);
        Assert.Equal(E.Sleeping, lulu.GetComponent<TamagoExpression>()!.CurrentExpression);
        Assert.False(lulu.Transform.GetChild(1).GameObject.ActiveSelf);

        game.RunUntil(() => game.Game.Time.RealElapsed >= 8.3, 200);
        Assert.False(lulu.IsSleepTime);
        Assert.True(lulu.Transform.GetChild(1).GameObject.ActiveSelf);
    }
}
