using Zulos.Engine.Audio;
using Zulos.Engine.Core;

namespace Zulos.Shell;

/// <summary>Plays the logo's sound when the logo's animation asks for it.</summary>
public sealed class LogoScreenPlayAudio : Component
{
    public AudioSource? audioSource;

    protected override void OnCreate() => audioSource = GetComponent<AudioSource>();

    public void PlayAudioSource()
    {
        if (audioSource.IsAlive())
        {
            audioSource.Play();
        }
    }
}
