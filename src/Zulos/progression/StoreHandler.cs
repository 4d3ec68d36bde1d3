using Zulos.Engine.Core;

namespace Zulos.Progression;

/// <summary>The store of item packs.</summary>
public sealed class StoreHandler : Component
{
}
