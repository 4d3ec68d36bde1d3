namespace Zulos.Engine.Drawing;

/// <summary>What one frame draws, in order, after the screen is cleared to <see cref="ClearColor"/>.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> commands = new(256);

    public Color ClearColor { get; set; } = Color.Black;

    public IReadOnlyList<DrawCommand> Commands => commands;

    public void Add(in DrawCommand command) => commands.Add(command);

    public void Clear() => commands.Clear();

    /// <summary>Puts another list's commands before this one's.</summary>
    internal void InsertAtStart(DrawList other) => commands.InsertRange(0, other.commands);
}
