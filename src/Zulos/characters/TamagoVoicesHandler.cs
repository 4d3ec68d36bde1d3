using Zulos.Engine.Core;

namespace Zulos.Characters;

/// <summary>The scene-wide table of the characters' voice clips.</summary>
public sealed class TamagoVoicesHandler : Component
{
    /// <summary>A character's voice, saved with it and chosen in the editor.</summary>
    public enum VoicesType
    {
        Voice1 = 0,
        Voice2 = 1,
    }
}
