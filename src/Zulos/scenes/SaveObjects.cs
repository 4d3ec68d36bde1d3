/*
 * Creates the objects that hold saved progress, and the notice for a save that failed. Build puts
 * five shell components on one object, gives the inventory and the house rooms handler an object
 * each and stores both on the hub, then passes the same save handler to NewItems and to the
 * notice. The tasks handler is returned and not stored on the hub, so a caller that needs it must
 * keep the result.
 */
using System.Numerics;
using Zulos.Art;
using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.House;
using Zulos.Progression;
using Zulos.Shell;

namespace Zulos.Scenes;

/// <summary>The managers whose state the save keeps, and the ones that follow days and versions.</summary>
public static class SaveObjects
{
    public static TasksHandler Build(GameManager hub, SaveHandler saveHandler)
    {
        var shell = new GameObject("Shell");
        shell.AddComponent<TimeBetweenPlay>();
        shell.AddComponent<VersionChecker>();
        shell.AddComponent<CheckForSave>();
        shell.AddComponent<VersionUpdateHandler>();
        shell.AddComponent<JsonLoader>();
        hub.inventory = new GameObject("Inventory").AddComponent<Inventory>();
        hub.houseRoomsHandler = new GameObject("HouseRoomsHandler").AddComponent<HouseRoomsHandler>();
        var tasks = new GameObject("TasksHandler").AddComponent<TasksHandler>();
        new GameObject("NewItems").AddComponent<NewItems>(n => n.saveHandler = saveHandler);
        SaveFailed(saveHandler);
        return tasks;
    }

    /// <summary>Over every window but the dialogs and the curtain, under the banner.</summary>
    public const int NoticeOrder = 15000;

    private static void SaveFailed(SaveHandler saveHandler)
    {
        var canvas = UiKit.ScreenCanvas("SaveFailedNotice", NoticeOrder);
        // The plate is anchored to the top centre and sits 300 units below it.
        var plate = UiKit.Plate("Notice", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(980f, 120f), new Vector2(0f, -300f), Palette.Coral, 40f, new Vector2(0.5f, 1f));
        // The label starts empty and is handed to the notice together with its plate, so the
        // component holds both the text and the object around it.
        var message = UiKit.Label("Message", plate, "", new Vector2(0.5f, 0.5f), new Vector2(920f, 100f), Vector2.Zero, 44f);
        message.HorizontalOverflow = HorizontalWrapMode.Overflow;
        message.ShrinkToFit(28f, 44f);
        canvas.GameObject.AddComponent<SaveFailedNotice>(n =>
        {
            n.saveHandler = saveHandler;
            n.notice = plate.GameObject;
            n.message = message;
        });
    }
}
