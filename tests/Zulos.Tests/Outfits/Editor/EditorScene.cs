using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Engine.UI;
using Zulos.Outfits;
using Zulos.Scenes;
using Zulos.Tests.Shell.Modes;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Tests.Outfits.Editor;

/// <summary>The real main scene with the editor open on Lulu, and a pointer that moves every frame as a mouse does.</summary>
internal sealed class EditorScene : IDisposable
{
    private readonly ModeScene modes;
    private Vector2 pointer = new(540f, 960f);

    private EditorScene(ModeScene modes)
    {
        this.modes = modes;
    }

    public HeadlessGame Game => modes.Headless;

    public static SetOutfit Editor => ModeScene.Editor;

    public static Tamago Lulu => ModeScene.Lulu;

    public static Transform Window => Editor.outfitChangeWindow!;

    public static EditorScene Open(bool developer = false, string? dataRoot = null)
    {
        var scene = new EditorScene(ModeScene.Start(developer: developer, dataRoot: dataRoot));
        ModeScene.Hub.OutfitChange(Lulu);
        scene.Game.RunFrames(10);
        return scene;
    }

    /// <summary>The cells of the grid in their order, by id.</summary>
    public static List<int> GridIds() =>
        Cells().Select(c => c.OutfitData?.id ?? -1).ToList();

    public static List<OutfitPrefab> Cells()
    {
        var grid = Editor.iconsPlace!;
        var cells = new List<OutfitPrefab>();
        for (var i = 0; i < grid.ChildCount; i++)
        {
            cells.Add(grid.GetChild(i).GameObject.GetComponent<OutfitPrefab>()!);
        }

        return cells;
    }

    public static OutfitPrefab Cell(int id) => Cells().Single(c => c.OutfitData?.id == id);

    public static Transform Tab(Slot slot) => Window.Find("CategoryTabs/Content/" + slot + "Tab")!;

    /// <summary>Where an interface element's centre is on the screen.</summary>
    public static Vector2 ScreenOf(Transform element)
    {
        var corners = new Vector3[4];
        ((RectTransform)element).GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2f;
        var canvas = element.GameObject.GetComponentInParent<Canvas>();
        var camera = canvas?.EventCamera;
        return camera is null ? new Vector2(centre.X, centre.Y) : camera.WorldToScreen(centre);
    }

    /// <summary>Moves the pointer there a step a frame.</summary>
    public void MoveTo(Vector2 target, int frames = 6)
    {
        var from = pointer;
        for (var i = 1; i <= frames; i++)
        {
            pointer = Vector2.Lerp(from, target, i / (float)frames);
            Game.MoveTo(pointer);
            Game.Step();
        }
    }

    public void Tap(Vector2 at)
    {
        MoveTo(at);
        Game.Press(at);
        Game.Step();
        Game.Release();
        Game.Step();
    }

    public void Tap(Transform element) => Tap(ScreenOf(element));

    /// <summary>Scrolls the tab strip until the tab shows, then taps it.</summary>
    public void TapTab(Slot slot)
    {
        var strip = Window.Find("CategoryTabs")!;
        var centre = ScreenOf(strip);
        for (var tries = 0; tries < 10; tries++)
        {
            var x = ScreenOf(Tab(slot)).X;
            if (x > 80f && x < 1000f)
            {
                break;
            }

            var step = new Vector2(x >= 1000f ? -400f : 400f, 0f);
            Drag(centre - (step / 2f), centre + (step / 2f));
        }

        Tap(Tab(slot));
    }

    /// <summary>Drags from one point to another, a step a frame, and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 20)
    {
        MoveTo(from);
        Game.Press(from);
        Game.Step();
        MoveTo(to, frames);
        Game.Release();
        Game.Step();
    }

    public void Dispose() => modes.Dispose();
}
