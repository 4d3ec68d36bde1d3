namespace Zulos.Shell.Localisation;

/// <summary>One row of a language table: the key of a text and the text in that language.</summary>
public sealed class GameTextFormat
{
    public string keyName = "";
    public string text = "";
}
