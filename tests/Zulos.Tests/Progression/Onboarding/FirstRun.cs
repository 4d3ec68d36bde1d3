using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Engine.Input;
using Zulos.Engine.UI;
using Zulos.House;
using Zulos.Progression;
using Zulos.Scenes;
using Zulos.Shell;
using Zulos.Shell.Dialogs;

namespace Zulos.Tests.Progression.Onboarding;

/// <summary>The real main scene started as a new player's, with the pointer moved as a mouse moves it.</summary>
internal sealed class FirstRun : IDisposable
{
    public FirstRun(string? dataRoot = null, IReadOnlyList<ReplaySetting>? presets = null)
    {
        Game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name, dataRoot: dataRoot, presets: presets ?? FirstRunDone.Fresh);
        Game.Step();
    }

    public HeadlessGame Game { get; }

    public static Introduction Intro => GameObject.Find("Introduction")!.GetComponent<Introduction>()!;

    public static ChangeName Rename => Intro.changeName!;

    public static Tamago First => TamagoHandler.instance!.GetTamago(1)!;

    public static CustomizeHouse House => GameManager.Instance!.customizeHouse!;

    public static HouseRoomsHandler Rooms => GameManager.Instance!.houseRoomsHandler!;

    public static SaveHandler Saves => GameManager.Instance!.saveHandler;

    public static CheckIfAlreadySawTutorial Help => Rooms.checkIfAlreadySawTutorial!;

    public bool Stored(string key)
    {
        Game.Game.MakeCurrent();
        return Game.Game.Settings.HasKey(key);
    }

    /// <summary>Runs until the ready signal has opened the rename window.</summary>
    public void UntilRenameShows() => Game.RunUntil(() => Rename.changeNameWindow.ActiveInHierarchy, 300);

    /// <summary>Names character 1 as it stands and closes the editor: the first run ends.</summary>
    public void NameAndDress()
    {
        UntilRenameShows();
        Tap(Rename.confirmButton!.GameObject);
        Tap(DressClose());
        Tap(EditorClose());
    }

    /// <summary>The first run done, the tutorial window put away and room <paramref name="room"/> chosen, its fade over.</summary>
    public void ChooseRoom(int room)
    {
        NameAndDress();
        Tap(Find("TutorialWindow/Card/NiceButton"));
        Tap(Find(room == 1 ? "SelectRoomWindow/Room1Button" : "SelectRoomWindow/Room2Button"));
        Game.RunFor(3.2);
    }

    public static GameObject DressClose() => GameManager.Instance!.setOutfit.outfitChangeWindow!.Find("DressTutorialBackPanel/CloseButton")!.GameObject;

    public static GameObject EditorClose() => GameManager.Instance!.setOutfit.outfitChangeWindow!.Find("CloseButton")!.GameObject;

    /// <summary>An object by a path from a named root: "Root/Child/Grandchild".</summary>
    public GameObject Find(string path)
    {
        var parts = path.Split('/', 2);
        var root = Game.Find(parts[0]) ?? throw new InvalidOperationException($"No object '{parts[0]}'.");
        return parts.Length == 1 ? root : root.Transform.Find(parts[1])?.GameObject ?? throw new InvalidOperationException($"No object '{path}'.");
    }

    /// <summary>Where an object shows on the screen: an interface element's centre, or a world object's position.</summary>
    public Vector2 ScreenOf(GameObject target)
    {
        Game.Game.MakeCurrent();
        var camera = Game.Game.Drawing.MainCamera!;
        if (target.RectTransform is not { } rect)
        {
            return camera.WorldToScreen(target.Transform.Position);
        }

        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var centre = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        var canvasCamera = rect.GameObject.GetComponentInParent<Canvas>()?.EventCamera;
        return canvasCamera is null ? centre : canvasCamera.WorldToScreen(new Vector3(centre, 0f));
    }

    /// <summary>Glides the pointer there a frame at a time, then presses and releases.</summary>
    public void Tap(Vector2 to)
    {
        var from = Game.Platform.Pointer;
        for (var i = 1; i <= 6; i++)
        {
            Game.MoveTo(Vector2.Lerp(from, to, i / 6f));
            Game.Step();
        }

        Game.Click(to);
    }

    public void Tap(GameObject target) => Tap(ScreenOf(target));

    /// <summary>Blocks until the save in flight is on the disk, a frame at a time.</summary>
    public void WaitForSaves()
    {
        Game.Game.MakeCurrent();
        while (Saves.IsWriting)
        {
            Saves.WaitForWrite(60_000);
            Game.Step();
        }
    }

    public void Dispose() => Game.Dispose();
}
