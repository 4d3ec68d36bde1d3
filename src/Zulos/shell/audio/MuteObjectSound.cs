using Zulos.Engine.Audio;
using Zulos.Engine.Core;

namespace Zulos.Shell.Audio;

/// <summary>Mutes its object's source at start when the sound toggle is off; it never unmutes.</summary>
public sealed class MuteObjectSound : Component
{
    protected override void OnStart()
    {
        var settings = Game.Settings;
        if (!settings.HasKey(MuteGameSound.soundMuteKey) || settings.GetInt(MuteGameSound.soundMuteKey) != 1)
        {
            return;
        }

        var source = GetComponent<AudioSource>();
        if (source.IsAlive())
        {
            source.Mute = true;
        }
    }
}
