/*
 * Drives the rename window of the main scene with pointer clicks, Backspace and typed text, then
 * checks the character's name, the raised event and what is still visible. A renaming test opens
 * the window with EnableChangeNameWindow, lets a frame pass, changes the field through Edit and
 * clicks the confirm button. The path constants are resolved by DialogsScene.Object, which throws
 * when nothing is found, so a renamed scene object fails a test instead of passing as hidden.
 */
using Zulos.Characters;
using Zulos.Engine.Hosting;
using Zulos.Engine.Input;
using Zulos.Scenes;

namespace Zulos.Tests.Shell.Dialogs;

public sealed class ChangeNameTests
{
    private const string Window = "ChangeName/ChangeNameWindow";
    private const string Field = Window + "/Card/InputField";
    private const string Solid = "ChangeName/SolidBackground";
    private const int LuluId = CharacterObjects.FIRST_TAMAGO_ID;

    /// <summary>
    /// The starting name is "Lulu". One Backspace leaves "Lul", and "ly " makes "Lully " with its
    /// trailing space kept. An empty name is accepted, 21 letters are cut to the first 16, and the
    /// tab, bell and carriage return vanish while x and y stay.
    /// </summary>
    [Theory]
    [InlineData(0, "", "Lulu")]
    [InlineData(4, "Momo", "Momo")]
    [InlineData(4, "", "")]
    [InlineData(1, "ly ", "Lully ")]
    [InlineData(4, "Abcdefghijklmnopqrstu", "Abcdefghijklmnop")]
    [InlineData(0, "\tx\u0007y\r", "Luluxy")]
    public void Confirming_gives_the_character_the_name_as_typed_within_sixteen_printable_characters(int backspaces, string typed, string expected)
    {
        using var game = DialogsScene.Start();
        var names = new List<string>();
        var window = game.Rename();
        // Unsubscribes from inside its own call, so the window must cope with its handler list
        // changing while it raises the event.
        void Handler(object? sender, string name)
        {
            window.onNameChanged -= Handler;
            names.Add(name);
        }

        window.onNameChanged += Handler;
        window.EnableChangeNameWindow(LuluId, true);
        game.Step();
        Assert.Equal("Lulu", game.Label(Field + "/Text"));

        Edit(game, backspaces, typed);
        game.ClickOn(Window + "/Card/ConfirmButton");

        Assert.Equal(expected, TamagoHandler.instance!.GetTamago(LuluId)!.TamagoName);
        Assert.Equal([expected], names);
        Assert.False(game.Shown(Window) || game.Shown(Solid));
    }

    [Fact]
    public void A_longer_name_already_held_is_shown_whole_and_kept_when_confirmed()
    {
        using var game = DialogsScene.Start();
        var lulu = TamagoHandler.instance!.GetTamago(LuluId)!;
        // Twenty characters, four over the limit for typing. The "x" typed later must therefore
        // add nothing, and confirming must not cut the name down to sixteen.
        const string longName = "Lulu the Magnificent";
        lulu.TamagoName = longName;
        game.Rename().EnableChangeNameWindow(LuluId);
        game.Step();
        Assert.Equal(longName, game.Label(Field + "/Text"));

        Edit(game, 0, "x");
        game.ClickOn(Window + "/Card/ConfirmButton");

        Assert.Equal(longName, lulu.TamagoName);
    }

    [Fact]
    public void An_id_without_a_character_renames_nobody_warns_and_still_closes()
    {
        using var game = DialogsScene.Start();
        // Copied into a list before the window opens; a lazy query would read the names afresh and
        // compare them with themselves.
        var before = TamagoHandler.instance!.GetTamagosList().Select(t => t.TamagoName).ToList();
        var raised = 0;
        var window = game.Rename();
        window.onNameChanged += (_, _) => raised++;
        window.EnableChangeNameWindow(30);
        game.Step();

        Edit(game, 0, "Ghost");
        game.ClickOn(Window + "/Card/ConfirmButton");

        Assert.Equal(before, TamagoHandler.instance.GetTamagosList().Select(t => t.TamagoName));
        Assert.Equal(0, raised);
        Assert.False(game.Shown(Window));
        Assert.Single(game.LogLines, l => l.StartsWith("[warning] There is no character 30", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_the_two_argument_opening_changes_the_solid_background()
    {
        using var game = DialogsScene.Start();
        var window = game.Rename();
        // Switched on by hand first, so that the one-argument opening can be seen to leave it
        // alone rather than merely not turn it on.
        game.Object(Solid).SetActive(true);
        window.EnableChangeNameWindow(LuluId);
        Assert.True(game.Shown(Solid));
        window.EnableChangeNameWindow(LuluId, false);
        Assert.False(game.Shown(Solid));
        window.EnableChangeNameWindow(LuluId, true);
        Assert.True(game.Shown(Solid));
    }

    // Focuses the field with the pointer, deletes from the end and types, a frame each.
    private static void Edit(HeadlessGame game, int backspaces, string typed)
    {
        game.ClickOn(Field);
        for (var i = 0; i < backspaces; i++)
        {
            game.KeyDown(Key.Backspace);
            game.Step();
        }

        if (typed.Length > 0)
        {
            game.Type(typed);
            game.Step();
        }
    }
}
