/*
 * Plays a recorded input script against the main scene and samples the character menu at chosen
 * moments. Each frame is stepped, then the first frame at or past each moment records whether the
 * menu is open, whether the character dances and whether the outfit editor is up. The samples are
 * compared only after the loop, so the replay runs through undisturbed.
 */
using Zulos.Characters;
using Zulos.Engine.Hosting;
using Zulos.Engine.Input;
using Zulos.Scenes;
using Zulos.Shell;

namespace Zulos.Tests.Shell.Modes;

public sealed class CharacterMenuReplayTests
{
    [Fact]
    public void A_player_opens_the_menu_dances_closes_it_opens_it_again_and_dresses_the_character()
    {
        var script = ReplayScript.Load(Path.Combine(AppContext.BaseDirectory, "replays", "character-menu.replay"));
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name, replay: script);
        var seen = new Dictionary<double, (bool Open, bool Dancing, bool Editor)>();
        // Must be ascending, because the last one sets when the loop ends. The same literals serve
        // as dictionary keys below, so a changed moment has to be changed in both places.
        double[] moments = [3.2, 4.0, 4.6, 5.1, 5.5, 8.6];
        var lulu = (Tamago?)null;
        while (game.Game.Time.RealElapsed < moments[^1] + 0.1)
        {
            game.Step();
            // Looked up once, after the first step.
            lulu ??= TamagoHandler.instance!.GetTamago(CharacterObjects.FIRST_TAMAGO_ID);
            foreach (var at in moments)
            {
                if (!seen.ContainsKey(at) && game.Game.Time.RealElapsed >= at)
                {
                    // Open needs both sides to agree: the shared handler names this character and
                    // the character's own manager says its menu is open.
                    seen[at] = (TamagoHandlerUI.instance!.CurrentTamagoUI == lulu && lulu!.GetComponent<TamagoUIManager>()!.menuOpen,
                        lulu!.GetComponent<TamagoAnimation>()!.IsDancing, GlobalObjects.instance!.IsOutfitChangeTime);
                }
            }
        }

        Assert.Equal((true, false, false), seen[3.2]);
        Assert.Equal((true, true, false), seen[4.0]);
        Assert.Equal((false, true, false), seen[4.6]);
        Assert.Equal((true, true, false), seen[5.1]);
        Assert.Equal((false, true, false), seen[5.5]);

        // Behind the curtain the editor took it, which ends the dance.
        Assert.Equal((false, false, true), seen[8.6]);
        Assert.Same(lulu, GameManager.Instance!.setOutfit.currentTamagoChanging);
    }
}
