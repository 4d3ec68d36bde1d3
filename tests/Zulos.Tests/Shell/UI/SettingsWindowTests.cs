/*
 * Starts the main scene headless and checks that sliders, stored settings and audio sources agree.
 * The rule under test is that a source plays at its designed volume times its slider's value,
 * while mutes are held apart from volumes. A test usually starts the game, perhaps after an
 * earlier start that stored settings, then works the window with pointer input and compares the
 * sources with the stored keys. Pointer helpers turn boxes on the canvas into screen points, and
 * the group helpers pair each set of sources with its designed volume.
 */
using System.Numerics;
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Engine.UI;
using Zulos.Scenes;
using Zulos.Shell;
using Zulos.Shell.Audio;
using Zulos.Shell.Localisation;
using Zulos.Shell.UI;
using Zulos.Tests.Progression;
using Zulos.Tests.Shell.Audio;
using Zulos.Tests.Shell.Dialogs;

namespace Zulos.Tests.Shell.UI;

/// <summary>The settings window in the real main scene: the volume rule, both mutes, clamping, restarts and the languages.</summary>
public sealed class SettingsWindowTests : IDisposable
{
    /// <summary>
    /// The order matters: the first-start test filters this list by what is stored and compares the
    /// result as a sequence.
    /// </summary>
    private static readonly string[] SoundKeys = ["musicVolume", "sfxVolume", "voicesVolume", "isGameMute", "isSoundMute"];

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so starts within one test share this
    /// run's stored data and tests do not share it with each other.
    /// </summary>
    private readonly TasksRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The component sits on the handler object, not on the panel it opens, so it can be found
    /// while the panel is still hidden.
    /// </summary>
    private static ConfigurationWindow Window(HeadlessGame game) =>
        game.Find("ConfigurationWindowHandler")!.GetComponent<ConfigurationWindow>()!;

    /// <summary>A start after one that stored these settings.</summary>
    private HeadlessGame Start(Action<Zulos.Engine.Storage.SettingsStore>? stored = null)
    {
        run.StoreDay(1);
        // Settings can only be written through a running game, so a brief first start stores them
        // and the start returned below reads them as a player's next launch would.
        if (stored is not null)
        {
            var before = run.Start(seconds: 0.1);
            stored(before.Game.Settings);
        }

        return run.Start(seconds: 0.6);
    }

    private static Vector2 Screen(GameObject go, Vector2 world)
    {
        // Without an event camera the canvas coordinates already are screen coordinates and go
        // back unchanged.
        var camera = go.GetComponentInParent<Canvas>()?.EventCamera;
        return camera is null ? world : camera.WorldToScreen(new Vector3(world, 0f));
    }

    private static Vector2 CentreOf(GameObject go) => Screen(go, DialogsScene.Box(go.RectTransform!).Centre);

    /// <summary>Drags a slider's knob to a fraction of its bar with the pointer, a move every frame.</summary>
    private static void DragSlider(HeadlessGame game, Slider slider, float to)
    {
        var (min, max, _) = DialogsScene.Box(slider.GameObject.RectTransform!);
        // Maps 0 to the left edge of the bar and 1 to the right edge, at mid height. A bar from x
        // 100 to 300 gives x 200 for 0.5.
        Vector2 At(float t) => Screen(slider.GameObject, new Vector2(min.X + ((max.X - min.X) * t), (min.Y + max.Y) / 2f));
        // The drag has to begin where the knob is now, so the press point comes from the present
        // value and not from an end of the bar.
        var from = slider.NormalizedValue;
        // Each input is followed by a step, so hover, press, moves and release reach the game in
        // separate frames.
        game.MoveTo(At(from));
        game.Step();
        game.Press(At(from));
        game.Step();
        // Twelve equal moves: from 1 to 0.5 the first goes to about 0.958, and the twelfth lands
        // exactly on the target because i / 12 is then 1.
        for (var i = 1; i <= 12; i++)
        {
            game.MoveTo(At(from + ((to - from) * i / 12f)));
            game.Step();
        }

        game.Release();
        game.Step();
    }

    /// <summary>
    /// Any name other than "effects" and "voices" gives the music source, so a misspelt group would
    /// quietly test the music. The switch for the designed volumes falls back the same way, and the
    /// two must stay in step.
    /// </summary>
    private static AudioSource[] Group(string group) => group switch
    {
        "effects" => AudioSettings.EffectSources().ToArray(),
        "voices" => AudioSettings.VoiceSources().ToArray(),
        _ => [MusicAudioSource.MusicSource!],
    };

    private static float Designed(string group) => group switch
    {
        "effects" => SoundObjects.EffectsVolume,
        "voices" => SoundObjects.VoicesVolume,
        _ => SoundObjects.MusicVolume,
    };

    [Fact]
    public void A_first_start_shows_the_sliders_at_1_stores_only_the_master_mute_and_plays_the_designed_mix()
    {
        // Starts the run directly instead of through the helper, so nothing has been stored
        // beforehand.
        var game = run.Start(seconds: 0.6);
        var window = Window(game);
        Assert.Equal([1f, 1f, 1f], [window.musicVolumeSlider!.Value, window.sfxVolumeSlider!.Value, window.voicesVolumeSlider!.Value]);
        Assert.Equal(["isGameMute"], SoundKeys.Where(game.Game.Settings.HasKey));
        Assert.Equal(0, game.Game.Settings.GetInt("isGameMute"));
        Assert.Same(SfxHandler.Instance!.voices, window.voiceSource);
        // The counts also guard the loop below, since Assert.All passes on an empty collection.
        Assert.Equal(15, AudioSettings.EffectSources().Count());
        Assert.Equal(2, AudioSettings.VoiceSources().Count());
        foreach (var group in new[] { "effects", "voices", "music" })
        {
            // Exact equality works here because a factor of 1 leaves the designed volume as it is.
            Assert.All(Group(group), s => Assert.Equal((Designed(group), false), (s.Volume, s.Mute)));
        }

        Assert.Equal(1, game.LogCount("Audio settings: music 1, effects 1, voices 1, master mute no, sound toggle mute no"));
        Assert.False(window.window!.ActiveSelf);
    }

    [Theory]
    [InlineData("music", "musicVolume")]
    [InlineData("effects", "sfxVolume")]
    [InlineData("voices", "voicesVolume")]
    public void Each_slider_sets_its_group_to_the_designed_volume_times_its_value_and_stores_it(string group, string key)
    {
        var game = Start();
        var window = Window(game);
        // Opens the window through its real button, so the click path is covered along with the
        // sliders.
        game.Click(CentreOf(GlobalObjects.instance!.configButton!));
        game.RunFrames(10);
        Assert.True(window.window!.ActiveSelf);
        var slider = group switch
        {
            "music" => window.musicVolumeSlider!,
            "effects" => window.sfxVolumeSlider!,
            _ => window.voicesVolumeSlider!,
        };
        // Volumes of the two other groups are copied before any drag, to show at the end that
        // moving one slider leaves them alone.
        var others = new[] { "effects", "voices", "music" }.Where(g => g != group).SelectMany(g => Group(g).Select(s => (s, s.Volume))).ToArray();

        // Twice: the second value replaces the first, it is never multiplied onto it.
        foreach (var target in new[] { 0.5f, 0.25f })
        {
            // With a designed volume D the second drag must end near 0.25 × D; scaling the current
            // volume instead would give about 0.125 × D.
            DragSlider(game, slider, target);
            // A drag lands near its target, not exactly on it, so the checks that follow use the
            // slider's own value.
            Assert.Equal(target, slider.Value, 0.03f);
            Assert.All(Group(group), s => Assert.Equal(Designed(group) * slider.Value, s.Volume, 4));
            Assert.Equal(slider.Value, game.Game.Settings.GetFloat(key));
        }

        Assert.All(others, o => Assert.Equal(o.Volume, o.s.Volume));
    }

    [Fact]
    public void Stored_factors_and_mutes_reach_every_source_at_start_without_the_window_and_unmuting_keeps_toggle_muted_sources_muted()
    {
        // Three different factors are stored, so a factor that reached the wrong group would show
        // up.
        var game = Start(s =>
        {
            s.SetFloat("musicVolume", 0.4f);
            s.SetFloat("sfxVolume", 0.25f);
            s.SetFloat("voicesVolume", 0.3f);
            s.SetInt("isGameMute", 1);
            s.SetInt("isSoundMute", 1);
        });
        var window = Window(game);
        Assert.False(window.window!.ActiveSelf);
        Assert.Equal(1, game.LogCount("Audio settings: music 0.4, effects 0.25, voices 0.3, master mute yes, sound toggle mute yes"));
        Assert.Equal([0.4f, 0.25f, 0.3f], [window.musicVolumeSlider!.Value, window.sfxVolumeSlider!.Value, window.voicesVolumeSlider!.Value]);
        foreach (var (group, factor) in new[] { ("effects", 0.25f), ("voices", 0.3f), ("music", 0.4f) })
        {
            // The comparer allows a small error in the product, which the plain tuple comparison
            // would reject, but still wants the mute flag to match exactly.
            Assert.All(Group(group), s => Assert.Equal((Designed(group) * factor, true), (s.Volume, s.Mute), new ToleranceComparer()));
        }

        // The mute button: every effect and voice source carries the sound toggle's mark, so only the music comes back.
        window.EnableWindow(true);
        game.RunFrames(10);
        var mute = window.muteIcon!;
        Assert.Same(window.soundOffSprite, mute.Sprite);
        // The master mute was stored as 1, so this first click switches it off.
        game.Click(CentreOf(mute.GameObject));
        Assert.False(window.isGameMute);
        Assert.Equal(0, game.Game.Settings.GetInt("isGameMute"));
        Assert.Same(window.soundOnSprite, mute.Sprite);
        Assert.False(MusicAudioSource.MusicSource!.Mute);
        Assert.All(Group("effects").Concat(Group("voices")), s => Assert.True(s.Mute));

        // With the toggle off, unmuting reaches them all; muting and then moving a slider keeps them muted.
        game.Game.Settings.SetInt("isSoundMute", 0);
        // The master mute is already off here, so clearing the toggle's mark leaves no reason for
        // any source to stay silent.
        window.ChangeSoundMuteState(false);
        Assert.All(AudioSettings.AllSources(), s => Assert.False(s.Mute));
        game.Click(CentreOf(mute.GameObject));
        Assert.True(window.isGameMute);
        // Setting a volume must not clear a mute: the slider goes from 0.25 to 0.8 while the
        // master mute is on.
        DragSlider(game, window.sfxVolumeSlider, 0.8f);
        Assert.All(AudioSettings.AllSources(), s => Assert.True(s.Mute));
    }

    [Fact]
    public void The_factors_survive_a_restart_without_opening_the_window()
    {
        var game = Start();
        var window = Window(game);
        window.EnableWindow(true);
        game.RunFrames(10);
        DragSlider(game, window.musicVolumeSlider!, 0.3f);
        DragSlider(game, window.voicesVolumeSlider!, 0.6f);
        // The values actually reached are kept before the restart, because a drag only comes close
        // to 0.3 and 0.6.
        var (music, voices) = (window.musicVolumeSlider!.Value, window.voicesVolumeSlider!.Value);

        // A second start of the same run reads what the first one stored. The window reference
        // must be fetched again, as the old one belongs to the earlier game.
        game = run.Start(seconds: 0.6);
        window = Window(game);
        Assert.False(window.window!.ActiveSelf);
        // The effects slider was not touched, so it comes back at 1.
        Assert.Equal((music, voices, 1f), (window.musicVolumeSlider!.Value, window.voicesVolumeSlider!.Value, window.sfxVolumeSlider!.Value));
        Assert.Equal(SoundObjects.MusicVolume * music, MusicAudioSource.MusicSource!.Volume, 4);
        Assert.All(Group("voices"), s => Assert.Equal(SoundObjects.VoicesVolume * voices, s.Volume, 4));
        Assert.All(Group("effects"), s => Assert.Equal(SoundObjects.EffectsVolume, s.Volume, 4));
    }

    [Fact]
    public void Out_of_range_values_are_read_clamped_and_rewritten_only_when_their_slider_moves()
    {
        var game = Start(s =>
        {
            s.SetFloat("musicVolume", 1.7f);
            s.SetFloat("sfxVolume", -0.5f);
            s.SetFloat("voicesVolume", float.NaN);
        });
        var window = Window(game);
        // 1.7 is read as 1 and -0.5 as 0. NaN needs a rule of its own, since Math.Clamp would hand
        // it back unchanged; it is read as 1.
        Assert.Equal([1f, 0f, 1f], [window.musicVolumeSlider!.Value, window.sfxVolumeSlider!.Value, window.voicesVolumeSlider!.Value]);
        Assert.Equal(SoundObjects.MusicVolume, MusicAudioSource.MusicSource!.Volume, 4);
        Assert.All(Group("effects"), s => Assert.Equal(0f, s.Volume));
        Assert.All(Group("voices"), s => Assert.Equal(SoundObjects.VoicesVolume, s.Volume, 4));
        Assert.Equal(1, game.LogCount("Audio settings: music 1, effects 0, voices 1, master mute no, sound toggle mute no"));
        // Clamping happens on reading only: the stored numbers are still the ones out of range.
        Assert.Equal((1.7f, -0.5f), (game.Game.Settings.GetFloat("musicVolume"), game.Game.Settings.GetFloat("sfxVolume")));

        window.EnableWindow(true);
        game.RunFrames(10);
        // Moving the effects slider rewrites its own key alone, so the music key still holds 1.7
        // although its slider shows 1.
        DragSlider(game, window.sfxVolumeSlider, 0.5f);
        Assert.Equal(window.sfxVolumeSlider.Value, game.Game.Settings.GetFloat("sfxVolume"));
        Assert.Equal(1.7f, game.Game.Settings.GetFloat("musicVolume"));
    }

    [Fact]
    public void The_language_buttons_switch_the_game_and_the_labels_follow()
    {
        var game = Start();
        var window = Window(game);
        window.EnableWindow(true);
        game.RunFrames(10);
        Assert.Equal("Mute sound", window.cWMuteAudioText!.Value);
        Assert.Equal([true, false, false, false], window.languageMarks.Select(m => m.ActiveSelf));
        // Inactive objects are included so that the count covers every button, shown or not.
        var buttons = window.window!.GetComponentsInChildren<ChangeLanguageButton>(includeInactive: true);
        Assert.Equal(4, buttons.Length);

        game.Click(CentreOf(buttons.Single(b => b.language == TranslationHandler.Translations.Italian).GameObject));
        // The switch does not finish within the click, so the test waits until no update is
        // pending and runs one more frame before it reads the labels.
        game.RunUntil(() => !TranslationHandler.Instance!.IsUpdatePending);
        game.Step();
        Assert.Equal(TranslationHandler.Translations.Italian, TranslationHandler.Instance!.currentTranslation);
        Assert.Equal(("Disattiva audio", "Lingua", "Effetti sonori"), (window.cWMuteAudioText.Value, window.cWChangeLanguageText!.Value, window.cWSFXVolumeText!.Value));
        // The marks follow a fixed order in which the first belongs to the starting language and
        // the fourth to Italian.
        Assert.Equal([false, false, false, true], window.languageMarks.Select(m => m.ActiveSelf));
        game.Click(CentreOf(buttons.Single(b => b.language == TranslationHandler.Translations.Spanish).GameObject));
        game.RunUntil(() => !TranslationHandler.Instance!.IsUpdatePending);
        game.Step();
        Assert.Equal("Voces", window.cWVoicesVolumeText!.Value);
    }

    /// <summary>
    /// Compares a volume and mute pair, with a margin of 0.0001 on the volume.
    /// </summary>
    private sealed class ToleranceComparer : IEqualityComparer<(float, bool)>
    {
        public bool Equals((float, bool) x, (float, bool) y) => MathF.Abs(x.Item1 - y.Item1) < 1e-4f && x.Item2 == y.Item2;

        /// <summary>
        /// Only the flag is hashed: volumes such as 0.39999 and 0.40001 count as equal, and equal
        /// pairs must have equal hash codes.
        /// </summary>
        public int GetHashCode((float, bool) obj) => obj.Item2.GetHashCode();
    }
}
