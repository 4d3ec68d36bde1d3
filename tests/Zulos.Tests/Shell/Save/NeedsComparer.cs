namespace Zulos.Tests.Shell.Saving;

/// <summary>Four needs compared within a tolerance: the characters out in the house go on living between two looks.</summary>
internal sealed class NeedsComparer(float tolerance) : IEqualityComparer<(float, float, float, float)>
{
    public bool Equals((float, float, float, float) x, (float, float, float, float) y) =>
        Math.Abs(x.Item1 - y.Item1) < tolerance && Math.Abs(x.Item2 - y.Item2) < tolerance
        && Math.Abs(x.Item3 - y.Item3) < tolerance && Math.Abs(x.Item4 - y.Item4) < tolerance;

    public int GetHashCode((float, float, float, float) obj) => 0;
}
