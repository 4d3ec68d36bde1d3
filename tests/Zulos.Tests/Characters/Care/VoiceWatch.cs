using Zulos.Engine.Audio;

namespace Zulos.Tests.Characters.Care;

/// <summary>Counts how often a source starts a clip, sampled once a frame.</summary>
internal sealed class VoiceWatch(AudioSource source)
{
    private float heard;
    private bool wasPlaying;

    public int Starts { get; private set; }

    public void Sample()
    {
        var playing = source.IsPlaying;
        var at = source.PlaybackTime;
        if (playing && (!wasPlaying || at < heard))
        {
            Starts++;
        }

        wasPlaying = playing;
        heard = at;
    }
}
