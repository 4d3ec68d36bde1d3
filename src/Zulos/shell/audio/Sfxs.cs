namespace Zulos.Shell.Audio;

/// <summary>The named sound effects played through <see cref="SfxHandler.PlaySfx(Sfxs)"/>.</summary>
public enum Sfxs
{
    Confirm = 0,
    Cancel = 1,
    Buy = 2,
    KeepFurniture = 3,
    MenuChange = 4,
    MiniGameHit = 5,
    PlaceFurniture = 6,
    Click = 7,
    StartMiniGame = 8,
    Eating = 9,

    // Voices go through PlayVoice; PlaySfx plays nothing for it.
    Voices = 10,
}
