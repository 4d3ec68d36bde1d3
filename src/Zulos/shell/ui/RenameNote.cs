namespace Zulos.Shell.UI;

/// <summary>One line for the log about a sprite file renamed, or not.</summary>
internal readonly record struct RenameNote(bool IsWarning, string Text);
