using Zulos.Engine.Core;
using Zulos.Engine.Input;

namespace Zulos.Shell.UI;

/// <summary>
/// A developer's tool that fixes the names of exported shirt sprites in a folder, at start and at each press of
/// Space. It only works in developer mode, and does its disk work off the frame.
/// </summary>
public sealed class RenameFilesInFolder : Component
{
    private const string DefaultFolder = "SpritesToRename";

    /// <summary>The folder; empty means "SpritesToRename" in the data folder.</summary>
    public string path = "";

    private Task<List<RenameNote>>? running;
    private bool askedAgain;

    /// <summary>Whether a pass is still at work on the folder.</summary>
    public bool IsRunning => running is not null;

    protected override void OnCreate()
    {
        if (!Game.Developer)
        {
            Game.Logger.Warning($"'{Name}' renames files and runs only in developer mode; it has been removed.");
            Enabled = false;
            Destroy(this);
        }
    }

    protected override void OnStart() => Begin();

    protected override void OnUpdate()
    {
        if (running is { IsCompleted: true } done)
        {
            running = null;
            Report(done);
            if (askedAgain)
            {
                askedAgain = false;
                Begin();
            }
        }

        if (Game.Input.Pressed(Key.Space))
        {
            Begin();
        }
    }

    private void Begin()
    {
        if (running is not null)
        {
            askedAgain = true;
            return;
        }

        var folder = path.Length > 0 ? path : Path.Combine(Game.PersistentDataPath, DefaultFolder);
        running = Task.Run(() => SpriteFileRenamer.Run(folder));
    }

    private void Report(Task<List<RenameNote>> done)
    {
        if (done.Exception is { } e)
        {
            Game.Logger.Error($"Renaming the sprite files failed: {e.InnerException?.Message ?? e.Message}");
            return;
        }

        foreach (var note in done.Result)
        {
            if (note.IsWarning)
            {
                Game.Logger.Warning(note.Text);
            }
            else
            {
                Game.Logger.Info(note.Text);
            }
        }
    }
}
