namespace Zulos.Engine.Drawing;

/// <summary>Finds a TrueType font on the machine: the file named by ZULOS_FONT, else DejaVu Sans or Liberation Sans.</summary>
public static class FontFiles
{
    public const string Variable = "ZULOS_FONT";

    private static readonly string[] folders =
    [
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/dejavu",
        "/usr/share/fonts/TTF",
        "/usr/share/fonts/truetype/liberation",
        "/usr/share/fonts/truetype/liberation2",
        "/usr/share/fonts/liberation",
        "/usr/share/fonts/liberation-sans",
        "/usr/local/share/fonts",
    ];

    /// <summary>The bold face is the game's look; the regular one serves when no bold is installed.</summary>
    public static string? Find(bool bold = true)
    {
        foreach (var path in Candidates(bold))
        {
            return path;
        }

        return null;
    }

    /// <summary>Every font file to try in turn: the chosen one first, then the installed faces.</summary>
    public static IEnumerable<string> Candidates(bool bold = true)
    {
        var chosen = Environment.GetEnvironmentVariable(Variable);
        if (!string.IsNullOrEmpty(chosen) && File.Exists(chosen))
        {
            yield return chosen;
        }

        string[] names = bold
            ? ["DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf", "DejaVuSans.ttf", "LiberationSans-Regular.ttf"]
            : ["DejaVuSans.ttf", "LiberationSans-Regular.ttf", "DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf"];
        foreach (var name in names)
        {
            foreach (var folder in folders)
            {
                var path = Path.Combine(folder, name);
                if (File.Exists(path))
                {
                    yield return path;
                }
            }
        }
    }
}
