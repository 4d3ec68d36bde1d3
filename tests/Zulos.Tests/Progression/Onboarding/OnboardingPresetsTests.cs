using Zulos.Engine.Input;
using Zulos.Progression;

namespace Zulos.Tests.Progression.Onboarding;

public sealed class OnboardingPresetsTests
{
    /// <summary>Every replay but the first run's own starts past the first run, with the same lines the tests use.</summary>
    [Fact]
    public void EveryReplayButTheFirstRunStartsWithTheFirstRunDone()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "replays");
        var scripts = Directory.GetFiles(folder, "*.replay").Where(f => Path.GetFileName(f) != "first-run.replay").ToList();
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
