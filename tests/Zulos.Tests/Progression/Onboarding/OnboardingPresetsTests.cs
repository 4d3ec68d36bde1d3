using Zulos.Engine.Input;
using Zulos.Progression;

namespace Zulos.Tests.Progression.Onboarding;

public sealed class OnboardingPresetsTests
{
    // The two that play the first run and the help panels themselves.
    private static readonly string[] onboardingReplays = ["first-run.replay", "help-panels.replay"];

    /// <summary>Every other replay starts past the first run and its help panels, with the same lines the tests use.</summary>
    [Fact]
    public void EveryOtherReplayStartsWithTheFirstRunDone()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "replays");
        var scripts = Directory.GetFiles(folder, "*.replay").Where(f => !onboardingReplays.Contains(Path.GetFileName(f))).ToList();
        Assert.NotEmpty(scripts);
        foreach (var path in scripts)
        {
            var settings = ReplayScript.Load(path).Settings;
            foreach (var preset in OnboardingKeys.AllDone)
            {
                Assert.True(settings.Contains(preset), $"{Path.GetFileName(path)} lacks \"setting {preset.Kind.ToString().ToLowerInvariant()} {preset.Key} {preset.Value}\"");
            }
        }
    }
}
