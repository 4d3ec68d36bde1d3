/*
 * Drives the developer shortcut for the chat through key presses and checks when it may open. The
 * option must be on, Ctrl must be held, a character must be out and no other window may be open;
 * the same key also closes the chat.
 */
using Zulos.Characters;
using Zulos.Engine.Input;
using Zulos.Talk;

namespace Zulos.Tests.Talk;

public sealed class ChatKeyTests
{
    [Fact]
    public void With_the_developer_option_ctrl_9_opens_the_chat_with_the_first_character_out_and_closes_it_again()
    {
        using var scene = ChatScene.Start(developer: true);
        var game = scene.Headless;
        var chat = ChatScene.Chat;

        // The key without Ctrl must do nothing, even with the option on.
        game.KeyDown(Key.Digit9);
        game.Step();
        Assert.False(chat.IsOpen);

        game.KeyDown(Key.Digit9, KeyModifiers.Ctrl);
        game.Step();
        Assert.True(chat.IsOpen);
        Assert.Same(ChatScene.Lulu.GameObject, chat.characterTalking);
        // The character's menu was closed, so it stays closed.
        Assert.Null(Zulos.Shell.GameManager.Instance!.tamagoHandlerUI.CurrentTamagoUI);

        game.RunFor(0.5);
        game.KeyDown(Key.Digit9, KeyModifiers.Ctrl);
        game.Step();
        Assert.False(chat.IsOpen);
        // Closing puts the character back where it stood before the chat.
        Assert.Equal(ChatScene.Spot, ChatScene.Lulu.Transform.LocalPosition);

        // With every character put away there is nobody to talk to, so the key logs a warning and
        // the chat stays closed.
        foreach (var tamago in TamagoHandler.instance!.tamagos)
        {
            TamagoHandler.instance.DisableTamago(tamago);
        }

        game.KeyDown(Key.Digit9, KeyModifiers.Ctrl);
        game.Step();
        Assert.False(chat.IsOpen);
        Assert.Contains(game.LogLines, l => l.StartsWith("[warning] There is no character out", StringComparison.Ordinal));
    }

    [Fact]
    public void Ctrl_9_opens_no_chat_over_another_window()
    {
        using var scene = ChatScene.Start(developer: true);
        var game = scene.Headless;
        // Ctrl+8 serves here only to have another modal window open first.
        game.KeyDown(Key.Digit8, KeyModifiers.Ctrl);
        game.Step();
        Assert.True(Zulos.Shell.ModalWindows.AnyOpen);

        game.KeyDown(Key.Digit9, KeyModifiers.Ctrl);
        game.Step();
        Assert.False(ChatScene.Chat.IsOpen);
    }

    [Fact]
    public void Without_the_developer_option_ctrl_9_does_nothing()
    {
        using var scene = ChatScene.Start();
        scene.Headless.KeyDown(Key.Digit9, KeyModifiers.Ctrl);
        scene.Headless.Step();
        Assert.False(ChatScene.Chat.IsOpen);
        // The key component is not even added without the option.
        Assert.Null(scene.Headless.Find("ChatScreen")!.GetComponent<DialogueDeveloperKey>());
    }
}
