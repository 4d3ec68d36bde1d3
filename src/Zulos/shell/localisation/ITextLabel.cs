namespace Zulos.Shell.Localisation;

/// <summary>Anything on an object that shows a line of text the translations can replace.</summary>
public interface ITextLabel
{
    string Text { get; set; }
}
