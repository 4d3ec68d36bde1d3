using Zulos.Engine.Core;

namespace Zulos.Shell;

/// <summary>A scene component with nothing to do; pictures go back to the store through <see cref="AssetLoaderHelper.UnloadImage"/>.</summary>
public sealed class UnloadAssets : Component
{
}
