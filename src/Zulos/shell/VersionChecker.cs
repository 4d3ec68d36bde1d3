using System.Diagnostics.CodeAnalysis;
using Zulos.Engine.Core;

namespace Zulos.Shell;

/// <summary>
/// Compares version texts of two to four decimal numbers joined by dots. A missing part differs from 0 and counts
/// as smaller than any present one, so 1.2 is below 1.2.0; 1.02 and 1.2 are the same version.
/// </summary>
public sealed class VersionChecker : Component
{
    public static VersionChecker? Instance
    {
        get => Singleton<VersionChecker>.Get();
        set => Singleton<VersionChecker>.Set(value);
    }

    protected override void OnCreate()
    {
        if (!Instance.IsAlive())
        {
            Instance = this;
        }
    }

    /// <summary>False when either text is empty, absent or not a version.</summary>
    public bool CheckVersionMatch(string? versionString, string? versionString2) =>
        TryReadVersion(versionString, out Version? version) && TryReadVersion(versionString2, out Version? version2)
        && CheckVersionMatch(version, version2);

    public bool CheckVersionMatch(Version version, Version version2) => version.Equals(version2);

    /// <summary>Whether the running game's version is the given one or later; false when the text is not a version.</summary>
    public bool CheckVersionBigger(string? versionString) =>
        TryReadVersion(versionString, out Version? version) && CheckVersionBigger(version);

    public bool CheckVersionBigger(Version version) =>
        TryReadVersion(Game.Current.Version, out Version? running) && running.CompareTo(version) >= 0;

    private static bool TryReadVersion(string? text, [NotNullWhen(true)] out Version? version)
    {
        version = null;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }
        // Only digits and dots: the general reader would also take signs and spaces.
        string[] parts = text.Split('.');
        if (parts.Length < 2 || parts.Length > 4 || !parts.All(p => p.Length > 0 && p.All(char.IsAsciiDigit)))
        {
            return false;
        }
        return Version.TryParse(text, out version);
    }
}
