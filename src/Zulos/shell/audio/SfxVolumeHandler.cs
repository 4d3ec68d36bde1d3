using Zulos.Engine.Audio;
using Zulos.Engine.Core;

namespace Zulos.Shell.Audio;

/// <summary>Scales the volume set on its object's source by the stored effects volume, once, at start.</summary>
public sealed class SfxVolumeHandler : Component
{
    public AudioSource? audioSource;

    protected override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        if (audioSource.IsAlive() && Game.Settings.HasKey(PrefsKeyNames.sfxVolume))
        {
            audioSource.Volume *= Game.Settings.GetFloat(PrefsKeyNames.sfxVolume);
        }
    }
}
