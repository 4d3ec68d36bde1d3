/*
 * Plays a recorded session on the full game and watches it frame by frame, then checks both the
 * closed chat and the save file that follows.
 */
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Hosting;
using Zulos.Engine.Input;
using Zulos.Scenes;
using Zulos.Shell;
using Zulos.Talk;
using Zulos.Tests.Shell.Dialogs;
using Zulos.Tests.Shell.Saving;

namespace Zulos.Tests.Talk;

public sealed class ChatReplayTests
{
    [Fact]
    public void A_player_taps_a_character_talks_until_a_question_comes_answers_it_and_closes_and_the_save_keeps_it_where_it_stood()
    {
        var script = ReplayScript.Load(Path.Combine(AppContext.BaseDirectory, "replays", "chat.replay"));
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name, replay: script);
        // Leaves half a second after the last event for the chat to finish closing.
        var end = script.Events[^1].Time + 0.5;
        var asked = false;
        var answered = false;
        var lines = new HashSet<string>();
        Vector3? stood = null;

        while (game.Game.Time.RealElapsed < end)
        {
            game.Step();
            var chat = DialogueUI.Instance!;
            if (chat.IsOpen)
            {
                // Taken once, in the first frame with the chat open; depth is set to 0 here and in
                // the later comparison, so only X and Y count.
                stood ??= new Vector3(chat.characterOriginalPosition, 0f);
                lines.Add(chat.dialogueText!.Value);
                // Answers and the sound last only some frames, so each sighting is latched.
                asked |= ChatScene.ShownAnswers().Count == 2;
                answered |= game.Plays("Confirm");
            }
        }

        var lulu = TamagoHandler.instance!.GetTamago(CharacterObjects.FIRST_TAMAGO_ID)!;
        Assert.False(DialogueUI.Instance!.IsOpen);
        Assert.True(asked, "no line with answers came");
        Assert.True(answered, "no answer was picked");
        Assert.True(lines.Count > 3);
        Assert.Equal(stood, lulu.Transform.LocalPosition with { Z = 0f });

        // The next save, whichever starts it, is written from this moment on.
        SaveRun.RunToNextSave(game);
        // Single also fails if the character is missing from the save or stored twice.
        var saved = SaveFile.Read(Path.Combine(game.DataRoot, "SaveGame", "savegame.save"), out _)!.tamagos.Single(t => t.tamagoID == lulu.TamagoID);
        Assert.Equal((stood!.Value.X, stood.Value.Y), (saved.position.X, saved.position.Y));
        Assert.True(saved.isActive);
    }
}
