using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Zulos.Platform.Raylib;

/// <summary>A long or looping clip fed to an audio stream a buffer at a time, wrapping without a gap.</summary>
internal sealed class RaylibStreamVoice : IDisposable
{
    /// <summary>Frames a buffer of the stream holds.</summary>
    public const int BufferFrames = 4096;

    private readonly RaylibClip clip;
    private readonly float[] buffer;
    private readonly AudioStream stream;
    private int cursor;
    private bool fedToEnd;
    private bool disposed;

    public RaylibStreamVoice(RaylibClip clip, float volume, bool loop)
    {
        this.clip = clip;
        Loop = loop;
        buffer = new float[BufferFrames * clip.Clip.Channels];
        stream = LoadAudioStream((uint)clip.Clip.Frequency, 32, (uint)clip.Clip.Channels);
        SetAudioStreamVolume(stream, volume);
        Feed();
        PlayAudioStream(stream);
    }

    public bool Loop { get; set; }

    /// <summary>Every sample of the last pass has been handed over.</summary>
    public bool FedToEnd => fedToEnd;

    public void SetVolume(float volume) => SetAudioStreamVolume(stream, volume);

    public void SetPaused(bool paused)
    {
        if (paused)
        {
            PauseAudioStream(stream);
        }
        else
        {
            ResumeAudioStream(stream);
        }
    }

    /// <summary>Refills the buffers the stream has played.</summary>
    public unsafe void Feed()
    {
        var data = clip.Clip.Data;
        var channels = clip.Clip.Channels;
        while (!fedToEnd && IsAudioStreamProcessed(stream))
        {
            var filled = 0;
            while (filled < buffer.Length)
            {
                if (cursor >= data.Length)
                {
                    if (!Loop)
                    {
                        // Silence after the last pass, so the stream does not replay stale samples.
                        Array.Clear(buffer, filled, buffer.Length - filled);
                        fedToEnd = true;
                        break;
                    }

                    cursor = 0;
                }

                var count = Math.Min(buffer.Length - filled, data.Length - cursor);
                data.Slice(cursor, count).CopyTo(buffer.AsSpan(filled));
                filled += count;
                cursor += count;
            }

            fixed (float* samples = buffer)
            {
                UpdateAudioStream(stream, samples, buffer.Length / channels);
            }
        }
    }

    public void Dispose()
    {
        if (!disposed)
        {
            disposed = true;
            StopAudioStream(stream);
            UnloadAudioStream(stream);
        }
    }
}
