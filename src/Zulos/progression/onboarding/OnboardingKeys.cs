using Zulos.Engine.Input;
using Zulos.Shell;

namespace Zulos.Progression;

/// <summary>
/// The stored flags of the first run and the help panels. Only a key's presence counts: the first run writes
/// the integer 1, a help panel the string "yes", and nothing ever deletes one.
/// </summary>
public static class OnboardingKeys
{
    public const string showNameTutorial = "showNameTutorial";
    public const string showBoxTutorial = "showBoxTutorial";
    public const string selectedRoom = "selectedRoom";
    public const string celebrationBox50k = PrefsKeyNames.celebrationBox50k;
    public const string sawLivingTutorial = "sawLivingTutorial";
    public const string sawKitchenTutorial = "sawKitchenTutorial";
    public const string sawBedroomTutorial = "sawBedroomTutorial";
    public const string sawBathroomTutorial = "sawBathroomTutorial";
    public const string sawDressTutorial = "sawDressTutorial";

    /// <summary>The value a help panel stores when it is closed.</summary>
    public const string Seen = "yes";

    /// <summary>
    /// The settings of a player who has finished the first run and closed every help panel: a run started with
    /// them shows the plain house. Tests start from these unless they ask for a fresh first run; a replay script
    /// writes the same as its first lines (see docs/onboarding.md).
    /// </summary>
    public static IReadOnlyList<ReplaySetting> AllDone { get; } =
    [
        new(ReplaySettingKind.Int, showNameTutorial, "1"),
        new(ReplaySettingKind.Int, showBoxTutorial, "1"),
        new(ReplaySettingKind.Int, selectedRoom, "1"),
        new(ReplaySettingKind.Int, celebrationBox50k, "1"),
        new(ReplaySettingKind.String, sawLivingTutorial, Seen),
        new(ReplaySettingKind.String, sawKitchenTutorial, Seen),
        new(ReplaySettingKind.String, sawBedroomTutorial, Seen),
        new(ReplaySettingKind.String, sawBathroomTutorial, Seen),
        new(ReplaySettingKind.String, sawDressTutorial, Seen),
    ];
}
