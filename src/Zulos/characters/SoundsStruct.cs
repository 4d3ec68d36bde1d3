/*
 * Pairs a voice's sound key with its audio clip, which may be null, so check it before use.
 */
using Zulos.Engine.Audio;

namespace Zulos.Characters;

/// <summary>One named sound of a voice.</summary>
public struct SoundsStruct
{
    public TamagoVoicesHandler.Sounds soundName;
    public AudioClip? soundClip;

    public SoundsStruct(TamagoVoicesHandler.Sounds soundName, AudioClip? soundClip)
    {
        this.soundName = soundName;
        this.soundClip = soundClip;
    }
}
