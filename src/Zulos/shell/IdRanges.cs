namespace Zulos.Shell;

/// <summary>Lets the data tables write a run of ids the way the designers list them.</summary>
internal static class IdRanges
{
    /// <summary>The ids from <paramref name="first"/> to <paramref name="last"/>, both included.</summary>
    public static int[] Ids(int first, int last) => [.. Enumerable.Range(first, last - first + 1)];
}
