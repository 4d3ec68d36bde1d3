/*
 * Links audio sources to the platform's sound device: an enabled source fetches its game's
 * instance, then trades each clip for a device handle to play.
 */
using Zulos.Engine.Core;
using Zulos.Engine.Platform;

namespace Zulos.Engine.Audio;

/// <summary>Uploads each clip once and gives the device its per-frame update (streams, ended voices).</summary>
internal sealed class AudioSystem
{
    /// <summary>
    /// Entries are never removed, so a clip once played stays referenced as long as this system.
    /// </summary>
    private readonly Dictionary<AudioClip, int> uploaded = new(ReferenceEqualityComparer.Instance);

    internal AudioSystem(IAudioDevice device)
    {
        Device = device;
    }

    public IAudioDevice Device { get; }

    public static AudioSystem For(Game game) => game.Audio;

    public int HandleOf(AudioClip clip)
    {
        if (!uploaded.TryGetValue(clip, out var handle))
        {
            // Stored only after the upload returns, so one that throws is tried again at the next
            // play.
            handle = Device.Upload(clip);
            uploaded.Add(clip, handle);
        }

        return handle;
    }

    public void Step(float unscaledDeltaTime) => Device.Update(unscaledDeltaTime);
}
