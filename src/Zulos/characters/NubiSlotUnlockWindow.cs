using Zulos.Engine.Core;

namespace Zulos.Characters;

/// <summary>The dialog that unlocks a character slot by play time.</summary>
public sealed class NubiSlotUnlockWindow : Component
{
}
