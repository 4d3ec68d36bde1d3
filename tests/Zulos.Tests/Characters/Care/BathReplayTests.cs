/*
 * Plays a recorded input script against the full game, from opening the bath through a shower to
 * closing it again. The test sends no input itself: it advances to moments on the real-time clock
 * and inspects the state there, so its times must fit those of the script. Changes to the script,
 * the curtain or the length of the shower can shift them.
 */
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Animation;
using Zulos.Engine.Hosting;
using Zulos.Engine.Input;
using Zulos.Scenes;

namespace Zulos.Tests.Characters.Care;

public sealed class BathReplayTests
{
    [Fact]
    public void A_player_opens_the_bath_from_the_menu_showers_the_character_and_closes_it_back_to_where_it_stood()
    {
        var script = ReplayScript.Load(Path.Combine(AppContext.BaseDirectory, "replays", "bath.replay"));
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name, replay: script);
        game.RunUntil(() => game.Game.Time.RealElapsed >= 3.5, 400);
        var lulu = TamagoHandler.instance!.GetTamago(CharacterObjects.FIRST_TAMAGO_ID)!;
        // Decay is switched off so that hygiene changes through the shower alone and can be
        // compared exactly.
        lulu.decaySpeed = 0f;
        var clean = lulu.Hygiene;
        var bath = BathHandler.instance!;

        // Where it stood in the last frame before the curtain covered the screen.
        var stood = lulu.Transform.Position;
        // The position is read before each step, so after the loop it holds the value from before
        // the frame that opened the bath. The time limit ends the loop if the bath never opens.
        while (!bath.IsOpen && game.Game.Time.RealElapsed < 8.0)
        {
            stood = lulu.Transform.Position;
            game.Step();
        }

        // At 11.6 seconds the shower is still running, so its hygiene must not have been added
        // yet.
        game.RunUntil(() => game.Game.Time.RealElapsed >= 11.6, 1000);
        Assert.True(bath.IsOpen);
        Assert.Same(lulu, bath.currentTamago);
        Assert.True(bath.animator!.IsInState(BathHandler.SHOWER_ANIMATION_NAME));
        Assert.Equal(clean, lulu.Hygiene);

        game.RunUntil(() => game.Game.Time.RealElapsed >= 14.0, 400);
        // The gain is capped at 100, which matters when the character starts out nearly clean.
        Assert.Equal(Math.Min(100f, clean + BathHandler.SHOWER_HYGIENE), lulu.Hygiene);
        Assert.Equal(lulu.Hygiene, bath.cleanlinessSlider!.Value);

        // Put back where it stood in the frame the curtain covers the screen; it may wander off afterwards.
        game.RunUntil(() => bath.IsClosed, 600);
        Assert.Equal(stood, lulu.Transform.Position);
        Assert.False(lulu.IsBeingEdited);
        Assert.True(game.Game.Time.RealElapsed < 20.0);
        game.RunUntil(() => game.Game.Time.RealElapsed >= 20.0, 800);
        Assert.False(bath.bathWindow!.ActiveSelf);
        Assert.True(Zulos.Shell.GlobalObjects.instance!.downMenu!.ActiveSelf);
    }
}
