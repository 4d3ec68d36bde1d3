using Zulos.Engine.Audio;
using Zulos.Engine.Core;

namespace Zulos.Shell.Audio;

/// <summary>Sets its object's source to the volume set on it times the stored effects volume, at start.</summary>
public sealed class SfxVolumeHandler : Component
{
    public AudioSource? audioSource;

    protected override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        if (audioSource.IsAlive() && Game.Settings.HasKey(PrefsKeyNames.sfxVolume))
        {
            AudioSettings.Apply(audioSource, AudioSettings.Factor(Game.Settings, PrefsKeyNames.sfxVolume));
        }
    }
}
