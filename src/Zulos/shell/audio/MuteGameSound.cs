using Zulos.Engine.Core;
using Zulos.Engine.Drawing;

namespace Zulos.Shell.Audio;

/// <summary>
/// The sound toggle: keeps the stored second mute and shows it on its icon. It mutes nothing itself; the objects
/// with <see cref="MuteObjectSound"/> read the flag when they start.
/// </summary>
public sealed class MuteGameSound : Component
{
    internal const string soundMuteKey = "isSoundMute";

    public bool isSoundMute;
    public Sprite? soundOn;
    public Sprite? soundOff;

    protected override void OnStart()
    {
        if (!Game.Settings.HasKey(soundMuteKey))
        {
            Game.Settings.SetInt(soundMuteKey, 0);
        }

        UpdateIcon();
    }

    public void MuteSound()
    {
        isSoundMute = !isSoundMute;
        Game.Settings.SetInt(soundMuteKey, isSoundMute ? 1 : 0);
        UpdateIcon();
    }

    private void UpdateIcon()
    {
        var stored = Game.Settings.GetInt(soundMuteKey);
        if (stored is not (0 or 1))
        {
            return;
        }

        isSoundMute = stored == 1;
        if (GetComponent<ISpriteHolder>() is { } image && (image as EngineObject).IsAlive())
        {
            image.Sprite = isSoundMute ? soundOff : soundOn;
        }
    }
}
