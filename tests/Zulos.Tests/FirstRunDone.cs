using System.Runtime.CompilerServices;
using Zulos.Engine.Hosting;
using Zulos.Engine.Input;
using Zulos.Progression;

namespace Zulos.Tests;

/// <summary>
/// Every headless game of these tests starts with the first run and the help panels done, so a test sees the
/// plain house; a test of the first run passes <see cref="Fresh"/> as the game's presets.
/// </summary>
internal static class FirstRunDone
{
    /// <summary>No presets: the game starts as a new player's would.</summary>
    public static IReadOnlyList<ReplaySetting> Fresh { get; } = [];

#pragma warning disable CA2255 // The test assembly's own start-up, before any test builds a game.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install() => HeadlessGame.DefaultPresets = OnboardingKeys.AllDone;
}
