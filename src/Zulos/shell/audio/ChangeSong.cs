/*
 * Forwards two parameterless actions to the shared MusicHandler, looked up again on each call;
 * without a live one the call does nothing.
 */
using Zulos.Engine.Core;

namespace Zulos.Shell.Audio;

/// <summary>Controls that switch the background music.</summary>
public sealed class ChangeSong : Component
{
    public void PlayGamePlay() => Play(MusicHandler.Musics.Gameplay);

    public void PlayMiniGame() => Play(MusicHandler.Musics.MiniGame);

    private static void Play(MusicHandler.Musics music)
    {
        var handler = MusicHandler.instance;
        if (handler.IsAlive())
        {
            handler.PlayMusic(music);
        }
    }
}
