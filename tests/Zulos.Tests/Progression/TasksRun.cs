using System.Reflection;
using Zulos.Characters;
using Zulos.Engine.Hosting;
using Zulos.Progression;
using Zulos.Scenes;
using Zulos.Shell;

namespace Zulos.Tests.Progression;

/// <summary>The real main scene on its own data folder, optionally on a stored day and seed, run past the task selection.</summary>
internal sealed class TasksRun : IDisposable
{
    public static readonly DateTime Day = new(2026, 6, 1, 10, 0, 0, DateTimeKind.Local);

    public TasksRun(string? dataRoot = null)
    {
        DataRoot = dataRoot ?? Path.Combine(Path.GetTempPath(), "zulos-tasks-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataRoot);
    }

    public string DataRoot { get; }

    public HeadlessGame? Game { get; private set; }

    public static TasksHandler Handler => TasksHandler.instance!;

    public static TamagoHandler Roster => TamagoHandler.instance!;

    /// <summary>Stores a day and its seed as an earlier start of that day left them.</summary>
    public void StoreDay(int seed, DateTime? day = null)
    {
        // A running game writes its settings when it quits; it quits first.
        Game?.Dispose();
        Game = null;
        Zulos.Tests.Shell.Saving.SaveRun.StoreDay(DataRoot, seed, day ?? Day);
    }

    /// <summary>Starts the main scene and runs it past the selection (0.5 s of real time).</summary>
    public HeadlessGame Start(DateTime? at = null, double seconds = 0.6, bool developer = false)
    {
        Game?.Dispose();
        Game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name, dataRoot: DataRoot, start: at ?? Day, developer: developer);
        Game.RunFor(seconds);
        return Game;
    }

    public static IEnumerable<string> Kinds(IEnumerable<Zulos.Progression.Task> tasks) => tasks.Select(t => t.GetType().Name);

    /// <summary>Raises an event of an object from outside, as its owner would.</summary>
    public static void Raise<T>(object owner, string name, T argument) =>
        ((EventHandler<T>?)EventField(owner, name).GetValue(owner))?.Invoke(owner, argument);

    public static void Raise(object owner, string name) =>
        ((EventHandler?)EventField(owner, name).GetValue(owner))?.Invoke(owner, EventArgs.Empty);

    private static FieldInfo EventField(object owner, string name)
    {
        for (var type = owner.GetType(); type is not null; type = type.BaseType)
        {
            if (type.GetField(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly) is { } field)
            {
                return field;
            }
        }

        throw new InvalidOperationException($"{owner.GetType().Name} has no event {name}.");
    }

    public void Dispose()
    {
        Game?.Dispose();
        if (Directory.Exists(DataRoot))
        {
            Directory.Delete(DataRoot, recursive: true);
        }
    }
}
