/*
 * Looks up a resource in this assembly's manifest and decodes all of it as text, afresh on each
 * call because nothing is cached.
 */
using System.Reflection;
using System.Text;

namespace Zulos.Assets;

/// <summary>Reads the text tables built into the game, by file name ("recipes.json").</summary>
public static class EmbeddedText
{
    private static readonly Assembly assembly = typeof(EmbeddedText).Assembly;

    public static string Read(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // The lookup is case-sensitive and gives null on a miss, so the exception lists the names
        // that would match.
        using var stream = assembly.GetManifestResourceStream(name)
            ?? throw new FileNotFoundException(
                $"No text asset is named '{name}'. Built in: {string.Join(", ", assembly.GetManifestResourceNames())}.", name);
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
