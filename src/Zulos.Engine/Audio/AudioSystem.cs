using Zulos.Engine.Core;
using Zulos.Engine.Platform;

namespace Zulos.Engine.Audio;

/// <summary>Uploads each clip once and gives the device its per-frame update (streams, ended voices).</summary>
internal sealed class AudioSystem : IFrameSystem
{
    private readonly Dictionary<AudioClip, int> uploaded = new(ReferenceEqualityComparer.Instance);

    private AudioSystem(IAudioDevice device)
    {
        Device = device;
    }

    public IAudioDevice Device { get; }

    public static AudioSystem For(Game game)
    {
        var system = game.GetSystem<AudioSystem>();
        if (system is null)
        {
            // The first phase of the frame, so a voice started during a frame is first advanced by the next one.
            system = new AudioSystem(game.Platform.Audio);
            game.AddSystem(FramePhase.Physics, system);
        }

        return system;
    }

    public int HandleOf(AudioClip clip)
    {
        if (!uploaded.TryGetValue(clip, out var handle))
        {
            handle = Device.Upload(clip);
            uploaded.Add(clip, handle);
        }

        return handle;
    }

    public void Step(Game game) => Device.Update(game.Time.UnscaledDeltaTime);
}
