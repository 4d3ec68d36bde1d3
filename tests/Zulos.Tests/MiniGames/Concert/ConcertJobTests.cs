/*
 * Tests the concert job in the headless main scene: staging characters, running the paid show, its
 * music, the camera and the ways to open and close the window. ConcertRun starts the scene and
 * gives static access to the job and its window. Tests of a running show call Open, Stage and
 * StartShow in that order, as a show does not start on an empty stage. The show belongs to the job
 * and not to the window, so it goes on, pays and keeps its coins while the window is closed.
 */
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Animation;
using Zulos.Engine.Core;
using Zulos.MiniGames.Concert;
using Zulos.Scenes;
using Zulos.Scenes.MiniGames;
using Zulos.Shell;
using Zulos.Tests.MiniGames;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Tests.MiniGames.Concert;

public sealed class ConcertJobTests
{
    [Fact]
    public void Staging_a_sleeping_character_wakes_it_for_good_and_puts_a_clean_picture_of_it_on_the_stage()
    {
        using var concert = ConcertRun.Start();
        var lulu = ConcertRun.Lulu;
        lulu.SetIsSleepTime(true, true);
        concert.Headless.RunFrames(3);
        // The dirt must be there at the start, otherwise its absence on the staged copy further
        // down would prove nothing.
        Assert.NotNull(lulu.TamagoBody.Transform.Find(ConcertJobHandler.DIRT_NAME));
        var needs = (lulu.hunger, lulu.energy, lulu.Happy);
        var position = lulu.Transform.Position;
        var outfit = CharacterRig.Layers.Select(l => lulu.GetOutfitID(l.slot)).ToArray();
        // Counted before staging because the figure on the stage is a copy with body parts of its
        // own, and these must not be added to the registered ones.
        var registered = RegisteredParts();

        concert.Open();
        concert.Stage(0, lulu.TamagoID);
        Assert.False(lulu.IsSleepTime);
        Assert.Equal(Tamago.TamagoState.Idle, lulu.CurrentState);
        // Five more frames show that sleep does not return by itself after the staging.
        concert.Headless.RunFrames(5);
        Assert.False(lulu.IsSleepTime);

        var place = ConcertRun.Job.GetCharacterPosition(0);
        Assert.True(place.used);
        Assert.Equal(lulu.TamagoID, place.characterID);
        var copy = place.characterInstance!;
        var holder = copy.Transform.Parent!;
        Assert.Same(ConcertRun.Job.camera1!.Transform, holder.Parent);
        Assert.NotNull(holder.GameObject.GetComponent<ConcertJobCharacterHolder>());
        Assert.Equal(Vector3.Zero, holder.LocalPosition);
        Assert.Equal(new Vector3(1.5f), holder.LocalScale);
        Assert.True(ConcertRun.Job.camera1.Enabled);
        Assert.Null(copy.Transform.Find(ConcertJobHandler.DIRT_NAME));
        Assert.False(copy.Transform.Find("SleepingAnimation(Clone)")!.GameObject.ActiveSelf);
        // Inactive parts are searched too: no part of the copy, shown or hidden, may keep a link
        // to a character.
        Assert.All(copy.GetComponentsInChildren<BodyPart>(includeInactive: true), p => Assert.Null(p.tamago));
        Assert.Equal(registered, RegisteredParts());

        // The slot shows the film and the minus sign.
        var slot = ConcertRun.Window.jobSlots[0];
        Assert.False(slot.IsSlotEmpty);
        Assert.True(slot.renderObject!.ActiveSelf);
        Assert.True(slot.minusSign!.ActiveSelf);
        Assert.False(slot.plusSign!.ActiveSelf);
        Assert.Equal(0f, slot.image!.Color.A);

        // The character itself: where it was, as it was, and its own dirt untouched.
        // Only the time that passed: the needs fall a little every frame.
        Assert.InRange(needs.hunger - lulu.hunger, 0f, 0.1f);
        // Energy may move either way by 0.1, while hunger and happiness may only fall.
        Assert.InRange(needs.energy - lulu.energy, -0.1f, 0.1f);
        Assert.InRange(needs.Happy - lulu.Happy, 0f, 0.1f);
        Assert.Equal(position, lulu.Transform.Position);
        Assert.Equal(outfit, CharacterRig.Layers.Select(l => lulu.GetOutfitID(l.slot)).ToArray());
        Assert.NotNull(lulu.TamagoBody.Transform.Find(ConcertJobHandler.DIRT_NAME));

        // Taken off, the place is empty again and the figure gone.
        concert.Run.Tap(slot);
        concert.Headless.Step();
        Assert.True(slot.IsSlotEmpty);
        Assert.False(copy.IsAlive());
        Assert.False(ConcertRun.Job.IsCharacterInScene(lulu.TamagoID));
        Assert.False(ConcertRun.Job.camera1.Enabled);
    }

    /// <summary>
    /// Adds up the body parts registered over all characters; a change in the sum shows that
    /// staging registered or removed some.
    /// </summary>
    private static int RegisteredParts() => GameManager.Instance!.outfitsHandler.tamagoBodyParts.Sum(t => t.bodyParts.Count);

    [Fact]
    public void Starting_with_an_empty_stage_does_nothing()
    {
        using var concert = ConcertRun.Start();
        var states = new List<bool>();
        // Records each change of the job's state, so a show that started and stopped at once would
        // be seen too.
        ConcertRun.Job.onJobState += (_, s) => states.Add(s);
        concert.Open();
        concert.StartShow();
        concert.Headless.RunFor(2.0);
        Assert.False(ConcertRun.Job.IsJobRunning);
        Assert.Empty(states);
        Assert.Empty(ConcertRun.Window.spawnedCoins);
        Assert.Equal("00:30", ConcertRun.Window.timerText!.Value);
    }

    /// <summary>
    /// Without taps a show pays 50; 17 tapped coins make it 67. The sum comes in one money change
    /// at the end, so the list of changes holds a single entry.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(17, 67)]
    public void A_show_runs_thirty_scaled_seconds_with_coins_and_pays_fifty_and_a_coin_a_tap_in_one_change(int taps, int pay)
    {
        using var concert = ConcertRun.Start();
        var roster = TamagoHandler.instance!;
        GamesRun.SetHappiness(50f);
        concert.Open();
        concert.Stage(0, ConcertRun.Lulu.TamagoID);
        var changes = new List<int>();
        roster.onMoneyChanged += (_, m) => changes.Add(m);
        var before = roster.Money;
        // At double speed 30 s of show take 15 s of frames, about 900, which tells scaled time
        // from frame time.
        concert.Headless.Game.Time.TimeScale = 2f;

        concert.StartShow();
        Assert.True(ConcertRun.Job.IsJobRunning);
        Assert.Equal("00:30", ConcertRun.Window.timerText!.Value);
        Assert.True(ConcertRun.Job.GetCharacterPosition(0).characterInstance!.GetComponent<Animator>()!.GetBool("Dance"));
        Assert.False(ConcertRun.Window.startButton!.GameObject.ActiveSelf);
        Assert.All(ConcertRun.Window.jobSlots.Skip(1), s => Assert.False(s.GameObject.ActiveSelf));

        var tapped = 0;
        var shown = new HashSet<string>();
        var spawnFrames = new List<int>();
        var seen = 0;
        // The frame limit ends the loop if the show never stops; the check after it then fails.
        while (ConcertRun.Job.IsJobRunning && concert.Headless.Frame < 5000)
        {
            // A larger count than in the last round marks a spawn. The count can also drop when a
            // coin is tapped, so seen is updated each round, not only on a rise.
            if (ConcertRun.Window.spawnedCoins.Count > seen)
            {
                spawnFrames.Add(concert.Headless.Frame);
            }

            seen = ConcertRun.Window.spawnedCoins.Count;
            shown.Add(ConcertRun.Window.timerText.Value);
            if (tapped < taps && ConcertRun.Coins().FirstOrDefault() is { } coin)
            {
                concert.Run.Tap(coin);
                tapped++;
                continue;
            }

            concert.Headless.Step();
        }

        Assert.False(ConcertRun.Job.IsJobRunning);
        Assert.Equal(taps, tapped);

        // On scaled time: 30 s of show at twice the speed; a coin a little more than every 0.5 s of it.
        Assert.Contains("00:29", shown);
        Assert.Contains("00:01", shown);
        Assert.Equal("00:00", ConcertRun.Window.timerText.Value);
        // Frames between spawns become show seconds: 16 frames at 60 a second and double speed are
        // 16 * 2 / 60 = 0.53.
        var gaps = spawnFrames.Zip(spawnFrames.Skip(1), (a, b) => (b - a) * 2.0 / 60.0).ToList();
        Assert.All(gaps, g => Assert.InRange(g, 0.5, 0.55));
        if (taps == 0)
        {
            // With about 0.53 s between coins, 30 s hold some 56. Counted only without taps, where
            // no removal can hide a spawn.
            Assert.InRange(spawnFrames.Count, 54, 60);
        }

        Assert.Equal([before + pay], changes);
        Assert.Contains(concert.Headless.LogLines, l => l.EndsWith($"Concert job paid {pay} coins", StringComparison.Ordinal));
        Assert.Empty(ConcertRun.Window.spawnedCoins);
        Assert.True(ConcertRun.Window.endGameWindow!.ActiveInHierarchy);
        Assert.Equal(pay.ToString(System.Globalization.CultureInfo.InvariantCulture), ConcertRun.Window.rewardAmountText!.Value);
        // A show does not count as a mini game played and, by the next check, raises nobody's
        // happiness above the 50 set at the start.
        Assert.Empty(concert.Run.Counts);
        Assert.All(roster.tamagos, t => Assert.True(t.Happy <= 50f));

        // After the show: the slots back, the figure still on the stage, standing still.
        Assert.All(ConcertRun.Window.jobSlots, s => Assert.True(s.GameObject.ActiveSelf));
        Assert.True(ConcertRun.Window.jobSlots[0].minusSign!.ActiveSelf);
        Assert.False(ConcertRun.Job.GetCharacterPosition(0).characterInstance!.GetComponent<Animator>()!.GetBool("Dance"));
        concert.Run.Tap(ConcertRun.Window.endGameWindow.Transform.Find("NiceButton")!.GameObject);
        Assert.False(ConcertRun.Window.endGameWindow.ActiveSelf);
        Assert.True(ConcertRun.Window.startButton.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The game's music is silenced during a show in both cases, but the show's own source follows
    /// the stored mute setting. After closing, the game's music returns to that setting instead of
    /// simply being switched on.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_during_a_show_gives_the_music_back_unless_muted_and_reopening_brings_the_show_back(bool muted)
    {
        using var concert = ConcertRun.Start(s => s.SetInt(PrefsKeyNames.isGameMute, muted ? 1 : 0));
        var music = Zulos.Shell.Audio.MusicHandler.instance!.audioSource!;
        var show = ConcertRun.Window.jobMusic!;
        concert.Open();
        concert.Stage(2, ConcertRun.Lulu.TamagoID);
        concert.StartShow();
        Assert.True(music.Mute);
        Assert.True(show.IsPlaying);
        Assert.Equal(muted, show.Mute);

        concert.Headless.RunFor(3.0);
        concert.Close();
        Assert.False(ConcertRun.Window.IsOpen);
        Assert.Equal(muted, music.Mute);
        Assert.False(show.IsPlaying);
        var left = ConcertRun.Job.Timer;
        concert.Headless.RunFor(2.0);
        Assert.True(ConcertRun.Job.IsJobRunning);
        // Two seconds at normal speed must take two seconds off the timer, with 0.1 either way;
        // the show runs on behind the closed window.
        Assert.InRange(ConcertRun.Job.Timer, left - 2.1f, left - 1.9f);
        var coins = ConcertRun.Window.spawnedCoins.Count;
        // About 5 s of show have passed, enough for some 9 coins at one per 0.53 s, so more than 6
        // leaves a margin.
        Assert.True(coins > 6);

        concert.Open();
        Assert.True(show.IsPlaying);
        Assert.InRange(show.PlaybackTime, 0.0, 0.2);
        Assert.True(music.Mute);
        var animator = ConcertRun.Job.GetCharacterPosition(2).characterInstance!.GetComponent<Animator>()!;
        Assert.True(animator.GetBool("Dance"));
        // The parameter alone could be set on an animator that still stands idle, so the state is
        // checked too.
        Assert.True(animator.IsInState("Dance"));
        Assert.True(ConcertRun.Window.spawnedCoins.Count >= coins);
    }

    [Fact]
    public void The_shows_music_is_one_of_the_music_sources_at_the_stored_music_volume_and_follows_the_slider()
    {
        using var concert = ConcertRun.Start(s => s.SetFloat(PrefsKeyNames.musicVolume, 0.4f));
        var show = ConcertRun.Window.jobMusic!;
        // The source's own level is multiplied by the player's setting, so moving the slider from
        // 0.4 to 0.8 doubles the volume.
        Assert.Equal(ConcertObjects.MusicVolume * 0.4f, show.Volume, 4);
        Assert.Contains(show, Zulos.Shell.Audio.MusicAudioSource.Group);
        Assert.NotSame(show, Zulos.Shell.Audio.MusicAudioSource.MusicSource);

        var settings = concert.Headless.Find("ConfigurationWindowHandler")!.GetComponent<Zulos.Shell.UI.ConfigurationWindow>()!;
        settings.musicVolumeSlider!.Value = 0.8f;
        concert.Headless.Step();
        Assert.Equal(ConcertObjects.MusicVolume * 0.8f, show.Volume, 4);
    }

    [Fact]
    public void A_show_that_ends_with_the_window_closed_pays_and_shows_its_end_window_on_reopening()
    {
        using var concert = ConcertRun.Start();
        concert.Open();
        concert.Stage(0, ConcertRun.Lulu.TamagoID);
        concert.StartShow();
        concert.Close();
        // Read only after closing, with the show already running, so the difference is the pay
        // alone; 31 s outlasts the 30 s show.
        var before = TamagoHandler.instance!.Money;
        concert.Headless.RunFor(31.0);
        Assert.False(ConcertRun.Job.IsJobRunning);
        Assert.Equal(before + 50, TamagoHandler.instance.Money);
        Assert.False(Zulos.Shell.Audio.MusicHandler.instance!.audioSource!.Mute);
        concert.Open();
        Assert.True(ConcertRun.Window.endGameWindow!.ActiveInHierarchy);
        Assert.Equal("50", ConcertRun.Window.rewardAmountText!.Value);
    }

    /// <summary>
    /// Tries both a view moved to the park and one dragged across the house, so the camera starts
    /// away from its concert position and its return can be seen.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_camera_comes_back_where_it_was_and_no_drag_pans_it_while_the_window_shows(bool park)
    {
        using var concert = ConcertRun.Start();
        var camera = concert.Headless.Game.Drawing.MainCamera!;
        if (park)
        {
            concert.Run.Tap(GameObject.Find("ParkButton")!);
            // Waits until the camera is beyond X = 3000 and the Blockade object is gone, as a
            // camera still on its way would give a wrong position to return to.
            concert.Headless.RunUntil(() => camera.Transform.LocalPosition.X > 3000f && GameObject.Find("Blockade") is null, 1200);
        }
        else
        {
            concert.DragAcross();
            concert.Headless.RunFor(0.5);
        }

        var before = camera.Transform.LocalPosition;
        concert.Open();
        // Opening puts the camera at this place; the same check after the drag and half a second
        // proves that it stayed.
        Assert.Equal(new Vector3(0f, ConcertJobUI.CAMERA_VERTICAL_POSITION, -1000f), camera.Transform.LocalPosition);
        concert.DragAcross();
        concert.Headless.RunFor(0.5);
        Assert.Equal(new Vector3(0f, ConcertJobUI.CAMERA_VERTICAL_POSITION, -1000f), camera.Transform.LocalPosition);
        Assert.False(GamesRun.Hub.downMenu!.ActiveSelf);
        Assert.False(GamesRun.Hub.upperMenu!.ActiveSelf);

        concert.Close();
        Assert.Equal(before, camera.Transform.LocalPosition);
        concert.Headless.RunFrames(6);
        Assert.True(GamesRun.Hub.downMenu.ActiveSelf);
    }

    [Fact]
    public void The_choice_offers_every_open_slot_but_the_locked_and_the_staged_and_stages_the_one_picked()
    {
        using var concert = ConcertRun.Start();
        // Leaves 7 as the one locked slot; with 0 and 5 staged, 25 - 3 = 22 entries remain to be
        // offered.
        foreach (var slot in TamagoHandler.instance!.NubiSlots)
        {
            if (slot.CharacterID != 7)
            {
                slot.MakeSlotUnlocked();
            }
        }

        concert.Open();
        concert.Stage(0, 0);
        concert.Stage(1, 5);
        concert.Run.Tap(ConcertRun.Window.jobSlots[3]);
        concert.Headless.RunFrames(3);
        var offered = ConcertRun.Window.characterSlots.Where(e => e.GameObject.ActiveSelf).Select(e => e.TamagoIndex).ToList();
        Assert.Equal(Enumerable.Range(0, 25).Except([0, 5, 7]).ToList(), offered);

        // Hidden entries take no cell: the first one offered sits in the first cell, centred at (210, 1450).
        var first = ConcertRun.Entry(1).GameObject;
        var at = concert.Run.ScreenOf(first);
        Assert.Equal(210f, at.X, 1f);
        Assert.Equal(1450f, at.Y, 1f);

        concert.Run.Tap(ConcertRun.Entry(9));
        Assert.False(ConcertRun.Window.characterSelectionWindow!.ActiveSelf);
        Assert.Equal(9, ConcertRun.Job.GetCharacterPosition(3).characterID);
        Assert.Equal([0, 5, 9], ConcertRun.Job.charactersInScene);
    }

    [Fact]
    public void Opening_closes_the_tray_and_the_character_menu_and_Escape_closes_the_choice_then_the_window()
    {
        using var concert = ConcertRun.Start(developer: true);
        var hub = GamesRun.Hub;
        hub.ChangeInventoryState(true);
        concert.Headless.RunFrames(2);
        ConcertRun.Lulu.GetComponent<TamagoUIManager>()!.ChangeNubiMenuState();
        concert.Headless.RunFrames(2);
        Assert.True(hub.isInventoryOpen);

        // The tray covers the lower bar, so a developer's key is the only way in with it open.
        concert.Headless.KeyDown(Zulos.Engine.Input.Key.Digit6, Zulos.Engine.Input.KeyModifiers.Ctrl);
        concert.Headless.Step();
        Assert.True(ConcertRun.Window.IsOpen);
        Assert.False(hub.isInventoryOpen);
        Assert.False(ConcertRun.Lulu.GetComponent<TamagoUIManager>()!.characterMenu!.ActiveSelf);
        Assert.True(ModalWindows.AnyOpen);

        // Opens the choice on top of the window, so the first Escape has an inner layer to close
        // and only the second closes the window.
        concert.Run.Tap(ConcertRun.Window.jobSlots[4]);
        concert.Run.Key(Zulos.Engine.Input.Key.Escape);
        Assert.False(ConcertRun.Window.characterSelectionWindow!.ActiveSelf);
        Assert.True(ConcertRun.Window.IsOpen);
        concert.Run.Key(Zulos.Engine.Input.Key.Escape);
        Assert.False(ConcertRun.Window.IsOpen);
    }

    [Fact]
    public void Ctrl_6_opens_and_closes_the_window_with_the_developer_option_only_and_never_over_another_window()
    {
        // Kept in its own block, so the first game is disposed before the second starts;
        // ConcertRun's static members refer to one running game.
        using (var plain = ConcertRun.Start())
        {
            plain.Headless.KeyDown(Zulos.Engine.Input.Key.Digit6, Zulos.Engine.Input.KeyModifiers.Ctrl);
            plain.Headless.Step();
            Assert.False(ConcertRun.Window.IsOpen);
        }

        using var concert = ConcertRun.Start(developer: true);
        void Press(Zulos.Engine.Input.KeyModifiers modifiers)
        {
            concert.Headless.KeyDown(Zulos.Engine.Input.Key.Digit6, modifiers);
            concert.Headless.Step();
        }

        Press(Zulos.Engine.Input.KeyModifiers.None);
        Assert.False(ConcertRun.Window.IsOpen);
        Press(Zulos.Engine.Input.KeyModifiers.Ctrl);
        Assert.True(ConcertRun.Window.IsOpen);
        Press(Zulos.Engine.Input.KeyModifiers.Ctrl);
        Assert.False(ConcertRun.Window.IsOpen);

        // With the games window open, the same key must not open the concert window over it.
        GamesRun.Window.Open();
        concert.Headless.Step();
        Press(Zulos.Engine.Input.KeyModifiers.Ctrl);
        Assert.False(ConcertRun.Window.IsOpen);
    }
}
