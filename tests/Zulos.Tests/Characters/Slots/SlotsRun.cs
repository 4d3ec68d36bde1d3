using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Ads;
using Zulos.Engine.Core;
using Zulos.Engine.Device;
using Zulos.Engine.Hosting;
using Zulos.Engine.Storage;
using Zulos.Engine.UI;
using Zulos.Scenes;
using Zulos.Shell;

namespace Zulos.Tests.Characters.Slots;

/// <summary>
/// The real main scene on its own data folder, past the restore and the loading cover, with taps that move the
/// pointer as a mouse does and the pages the game opened.
/// </summary>
internal sealed class SlotsRun : IDisposable
{
    public SlotsRun(string? dataRoot = null)
    {
        DataRoot = dataRoot ?? Path.Combine(Path.GetTempPath(), "zulos-slots-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataRoot);
    }

    public string DataRoot { get; }

    public HeadlessGame Headless { get; private set; } = null!;

    public List<string> Opened { get; } = new();

    public static TamagoHandler Roster => TamagoHandler.instance!;

    public static GlobalObjects Hub => GlobalObjects.instance!;

    public static NubiSlotUnlockWindow Dialog => GameManager.Instance!.nubiSlotUnlockWindow;

    public AdNetwork Network => AdNetwork.For(Headless.Game);

    public static NubiSlotHandler Slot(int id) => Roster.nubiSlots.Single(s => s.nubiSlot.slotID == id);

    /// <summary>Starts (or starts again, on the same folder) and runs past the loading cover.</summary>
    public HeadlessGame Start(Action<SettingsStore>? settings = null)
    {
        Headless?.Dispose();
        var scenes = new SceneList()
            .Add(LogoScene.Definition)
            .Add(PlayScene.Definition)
            .Add(new SceneDefinition(MainScene.Name, g =>
            {
                settings?.Invoke(g.Settings);
                MainScene.Definition.Build(g);
            }));
        Headless = new HeadlessGame(scenes, startScene: MainScene.Name, dataRoot: DataRoot);
        DeviceServices.For(Headless.Game).UrlLauncher = uri => Opened.Add(uri.AbsoluteUri);
        Headless.RunFor(3.0);
        return Headless;
    }

    /// <summary>Where a player sees the object: an interface element's middle, through its canvas's camera when it has one.</summary>
    public Vector2 ScreenOf(GameObject target)
    {
        Headless.Game.MakeCurrent();
        if (target.RectTransform is { } rect)
        {
            var centre = Zulos.Tests.Shell.Dialogs.DialogsScene.Box(rect).Centre;
            var camera = target.GetComponentInParent<Canvas>()?.EventCamera;
            return camera is null ? centre : camera.WorldToScreen(new Vector3(centre, 0f));
        }

        return Headless.Game.Drawing.MainCamera!.WorldToScreen(target.Transform.Position);
    }

    /// <summary>Moves the pointer onto the object a step every frame, then presses and releases there.</summary>
    public void Tap(GameObject target)
    {
        var to = ScreenOf(target);
        var from = Headless.Platform.Pointer;
        const int steps = 4;
        for (var i = 1; i <= steps; i++)
        {
            Headless.MoveTo(Vector2.Lerp(from, to, i / (float)steps));
            Headless.Step();
        }

        Headless.Click(to);
        Headless.Step();
    }

    public void Tap(Component target) => Tap(target.GameObject);

    /// <summary>The inventory button, then the characters' tab; the page slides in.</summary>
    public void OpenCharactersPage()
    {
        Tap(Hub.inventoryButton!);
        Tap(Hub.inventoryWindow!.Transform.Find("Bar/NubiTab")!.GameObject);
        Headless.RunFor(0.6);
    }

    /// <summary>Scrolls the grid so the slot's card is in the middle of the page.</summary>
    public void ScrollTo(int id)
    {
        var scroll = Roster.slotsTransform!.Parent!.GameObject.GetComponent<ScrollRect>()!;
        var row = id / 4;
        scroll.VerticalNormalizedPosition = 1f - (row / 6f);
        Headless.Step();
    }

    public void Dispose()
    {
        Headless?.Dispose();
        try
        {
            Directory.Delete(DataRoot, recursive: true);
        }
        catch (IOException)
        {
            // A write that was still ending; the folder is temporary anyway.
        }
    }
}
