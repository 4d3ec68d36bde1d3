using Zulos.Engine.Core;

namespace Zulos.Characters;

/// <summary>The layer parts of one slot portrait, listed on the portrait's own object; it does nothing with them.</summary>
public sealed class CharacterSlotsHolder : Component
{
    public List<NubiSlotBodypart> bodyparts = new();
}
