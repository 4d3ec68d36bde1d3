/*
 * Boots a Game on a headless platform whose only difference is the audio device supplied by the
 * test. The constructor boots the game, so the scene builder has run by the time it returns; after
 * that, time advances only through RunFrames. Dispose shuts down the game and the platform, then
 * removes the temporary data folder.
 */
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;
using Zulos.Engine.Input;
using Zulos.Engine.Platform;
using Zulos.Engine.Timing;

namespace Zulos.Engine.Tests.Audio;

/// <summary>A headless game whose platform has the sound device the test gives it.</summary>
public sealed class AudioTestGame : IDisposable
{
    /// <summary>
    /// The Guid gives every instance its own folder, so tests running in parallel don't share data.
    /// </summary>
    private readonly string dataRoot = Path.Combine(Path.GetTempPath(), "zulos-audio-" + Guid.NewGuid().ToString("N"));

    public AudioTestGame(IAudioDevice device, Action<Game> build)
    {
        // A fixed start time, frame length and random seed make runs repeatable, and ThrowOnError
        // lets an error inside the game fail the test.
        Game = new Game(new GameOptions
        {
            DataRoot = dataRoot,
            Scenes = new SceneList().Add(new SceneDefinition("Test", build)),
            Platform = new Platform(device),
            Clock = new SteppedClock(new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Local), HeadlessGame.FrameSeconds),
            ThrowOnError = true,
            RandomSeed = 1,
        });
        Game.Boot();
    }

    public Game Game { get; }

    /// <summary>A mono clip of silence of the given length at 22050 Hz.</summary>
    public static AudioClip Clip(float seconds, string name = "Test") =>
        AudioClip.Create(name, new float[(int)Math.Round(seconds * 22050)], 1, 22050);

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Game.Step();
        }
    }

    public void Dispose()
    {
        Game.Dispose();
        Game.Platform.Dispose();
        try
        {
            // Comes last, after the game and platform that may use the folder. A folder that is
            // missing or still locked raises an IOException, which must not fail the test.
            Directory.Delete(dataRoot, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private sealed class Platform(IAudioDevice audio) : IPlatform
    {
        private readonly HeadlessPlatform inner = new();

        public string Name => "test";

        public bool CloseRequested => false;

        public ITextMetrics Text => inner.Text;

        public IAudioDevice Audio => audio;

        public void SetTargetFrameRate(int framesPerSecond)
        {
        }

        public void SampleInput(InputState input) => inner.SampleInput(input);

        public void Present(DrawList frame) => inner.Present(frame);

        public void RequestScreenRead(int x, int y, int width, int height, ScreenReadCallback done) => inner.RequestScreenRead(x, y, width, height, done);

        public void SaveScreenshot(DrawList frame, string path) => inner.SaveScreenshot(frame, path);

        public void Dispose()
        {
            // The platform disposes the device it was handed, so a test doesn't dispose it again.
            audio.Dispose();
            inner.Dispose();
        }
    }
}
