/*
 * Checks how a chat gets along with sleep and with the autosave, in the headless scene of
 * ChatScene. Both tests open the chat and run half a second, so that Lulu has reached the chat
 * spot under the camera before anything is checked.
 */
using System.Numerics;
using Zulos.Characters;
using Zulos.Shell;
using Zulos.Talk;
using Zulos.Tests.Shell.Saving;
using E = Zulos.Characters.ExpressionHandler.Expressions;

namespace Zulos.Tests.Talk;

public sealed class ChatStayTests
{
    [Fact]
    public void A_sleeping_character_chats_without_waking_and_goes_back_to_its_place_still_asleep()
    {
        using var scene = ChatScene.Start();
        var game = scene.Headless;
        var lulu = ChatScene.Lulu;
        lulu.SetIsSleepTime(true, true);
        game.Step();
        var view = game.Game.Drawing.MainCamera!.Transform.Position;

        ChatScene.Chat.EnableChatScreen(lulu.TamagoID);
        game.RunFor(0.5);
        Assert.Equal(new Vector3(view.X, view.Y - 30f, 0f), lulu.Transform.LocalPosition);
        ChatScene.Chat.StartDialogue(ChatScene.Lines.dialogues[0]);
        // The row's face is applied even though the character is asleep.
        Assert.Equal(E.Happy, lulu.GetComponent<TamagoExpression>()!.CurrentExpression);

        scene.Press("CloseButton");
        // A full second passes, so waking up late would be noticed too.
        game.RunFor(1.0);
        Assert.True(lulu.IsSleepTime);
        Assert.Equal(ChatScene.Spot, lulu.Transform.LocalPosition);
    }

    [Fact]
    public void An_autosave_during_a_chat_records_the_character_at_the_chat_spot_and_the_chat_writes_nothing_else()
    {
        using var scene = ChatScene.Start();
        var game = scene.Headless;
        var lulu = ChatScene.Lulu;
        // Taken before the chat opens. Decay is switched off in ChatScene, so a difference later
        // on could not come from time passing.
        var needs = (lulu.Hunger, lulu.Energy, lulu.Happy, lulu.Hygiene);
        ChatScene.Chat.EnableChatScreen(lulu.TamagoID);
        game.RunFor(0.5);
        ChatScene.Chat.TalkStats();

        // The chat is still open when the save is written, which is why the record holds the chat
        // spot and not ChatScene.Spot.
        SaveRun.RunToNextSave(game);

        var saved = SaveFile.Read(Path.Combine(game.DataRoot, "SaveGame", "savegame.save"), out _)!;
        var record = saved.tamagos.Single(t => t.tamagoID == lulu.TamagoID);
        var view = game.Game.Drawing.MainCamera!.Transform.Position;
        Assert.Equal((view.X, view.Y - 30f), (record.position.X, record.position.Y));
        Assert.Equal(needs, (record.hunger, record.energy, record.happiness, record.hygiene));
        Assert.Equal(needs, (lulu.Hunger, lulu.Energy, lulu.Happy, lulu.Hygiene));
    }
}
