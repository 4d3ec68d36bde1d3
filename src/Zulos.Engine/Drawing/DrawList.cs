using System.Collections;

namespace Zulos.Engine.Drawing;

/// <summary>What one frame draws, in order, after the screen is cleared to <see cref="ClearColor"/>.</summary>
public sealed class DrawList
{
    private readonly List<Texture> shownTargets = new();
    private DrawCommand[] commands = new DrawCommand[256];
    private int count;

    public DrawList()
    {
        Commands = new View(this);
    }

    public Color ClearColor { get; set; } = Color.Black;

    public IReadOnlyList<DrawCommand> Commands { get; }

    /// <summary>The render targets that pictures in this list show, each once, in the order first shown.</summary>
    public IReadOnlyList<Texture> ShownTargets => shownTargets;

    public void Add(in DrawCommand command)
    {
        if (count == commands.Length)
        {
            Array.Resize(ref commands, count * 2);
        }

        commands[count++] = command;
        if (command.Kind == DrawCommandKind.Sprite && command.Texture is { IsRenderTarget: true } target && !shownTargets.Contains(target))
        {
            shownTargets.Add(target);
        }
    }

    public void Clear()
    {
        // Dropped so that the list holds on to no texture or text of an earlier frame.
        Array.Clear(commands, 0, count);
        count = 0;
        shownTargets.Clear();
    }

    /// <summary>The commands without copying them one by one.</summary>
    public ReadOnlySpan<DrawCommand> AsSpan() => commands.AsSpan(0, count);

    /// <summary>Puts another list's commands before this one's.</summary>
    internal void InsertAtStart(DrawList other)
    {
        if (count + other.count > commands.Length)
        {
            Array.Resize(ref commands, Math.Max(count + other.count, commands.Length * 2));
        }

        Array.Copy(commands, 0, commands, other.count, count);
        Array.Copy(other.commands, 0, commands, 0, other.count);
        count += other.count;
        for (var i = 0; i < other.shownTargets.Count; i++)
        {
            if (!shownTargets.Contains(other.shownTargets[i]))
            {
                shownTargets.Add(other.shownTargets[i]);
            }
        }
    }

    private sealed class View(DrawList owner) : IReadOnlyList<DrawCommand>
    {
        public int Count => owner.count;

        public DrawCommand this[int index] => (uint)index < (uint)owner.count ? owner.commands[index] : throw new ArgumentOutOfRangeException(nameof(index));

        public IEnumerator<DrawCommand> GetEnumerator()
        {
            for (var i = 0; i < owner.count; i++)
            {
                yield return owner.commands[i];
            }
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
