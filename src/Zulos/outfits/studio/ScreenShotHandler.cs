/*
 * Captures run from a key press to a PNG in three stages. OnCreate makes the folder and restores
 * the saved counter, OnUpdate starts a routine on F8, and the routine works out the area at the
 * end of the frame and asks the device for its pixels. The pixels arrive in a callback to Save,
 * which writes the file and only then advances the counter and stores it in the settings.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Device;
using Zulos.Engine.Input;
using Zulos.Engine.Storage;
using Zulos.Engine.Timing;
using Zulos.Engine.UI;

namespace Zulos.Outfits;

/// <summary>
/// Developer builds only: F8 saves the framed area as the next numbered PNG in the screenshot folder. The area is
/// cut from the window at the window's own pixels, as the player sees it.
/// </summary>
public sealed class ScreenShotHandler : Component
{
    /// <summary>
    /// Begins with a slash because it is appended directly to the data path. PathOf spells the
    /// folder out itself, so a change of folder must be made in both places.
    /// </summary>
    public const string FOLDER = "/ScreenShots/";

    public string screenShotPPName = "ScreenShotNumber";
    public int screenShotNumber;
    public RectTransform? gameObjectArea;

    /// <summary>
    /// Reused buffer that GetWorldCorners overwrites on each TryArea call.
    /// </summary>
    private readonly Vector3[] corners = new Vector3[4];

    /// <summary>The file a capture numbered <paramref name="number"/> writes, the doubled slash included.</summary>
    public string PathOf(int number) =>
        Game.PersistentDataPath + "/ScreenShots//ScreenShot" + number.ToString(CultureInfo.InvariantCulture) + ".png";

    protected override void OnCreate()
    {
        var folder = Game.PersistentDataPath + FOLDER;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failure here is only logged, so the component keeps running and a later capture
            // reports its own write error.
            Log.Error($"The screenshot folder {folder} could not be made: {e.Message}");
        }

        if (!Game.Settings.HasKey(screenShotPPName))
        {
            screenShotNumber = 0;
            Game.Settings.SetInt(screenShotPPName, 0);
        }
        else
        {
            screenShotNumber = Game.Settings.GetInt(screenShotPPName);
        }
    }

    protected override void OnUpdate()
    {
        // Plain F8 only: Ctrl+F8 belongs to the tutorial box.
        if (Game.Input.Pressed(Key.F8))
        {
            StartRoutine(TakeSnapShotAndSave());
        }
    }

    public IEnumerator TakeSnapShotAndSave()
    {
        // Waits for the frame to end, so that the area and the pixels belong to a finished
        // picture.
        yield return WaitForEndOfFrame.Instance;
        var device = DeviceServices.For(Game);
        if (device.Window is not { } window)
        {
            Log.Warning("A screenshot needs a window; nothing is written.");
            yield break;
        }

        if (!TryArea(window, out var x, out var y, out var width, out var height))
        {
            Log.Warning("The screenshot area is empty or off the window; nothing is written.");
            yield break;
        }

        // The number is fixed before the read is requested, so the callback's file name and next
        // counter value come from the same number.
        var number = screenShotNumber;
        device.ReadWindowRect(x, y, width, height, (w, h, rgba) => Save(number, w, h, rgba));
    }

    /// <summary>The area's world corners seen through its canvas camera, in window pixels, clipped to the window.</summary>
    public bool TryArea(Engine.Platform.WindowView window, out int x, out int y, out int width, out int height)
    {
        x = y = width = height = 0;
        if (!gameObjectArea.IsAlive() || !gameObjectArea.GameObject.ActiveInHierarchy)
        {
            return false;
        }

        gameObjectArea.GetWorldCorners(corners);
        var camera = gameObjectArea.GameObject.GetComponentInParent<Canvas>()?.EventCamera;
        // Corners 0 and 2 are diagonal opposites, enough to span the rectangle. Min and Max below
        // sort them, whichever way the conversion orders the axes.
        var low = window.FromScreen(ToScreen(corners[0], camera));
        var high = window.FromScreen(ToScreen(corners[2], camera));
        // Edges are clamped before the size is taken. In a window 1280 wide, edges at -20.3 and
        // 300.6 become 0 and 301, a width of 301; an area wholly to the left gives 0 and 0, and so
        // false.
        var left = (int)MathF.Round(Math.Clamp(MathF.Min(low.X, high.X), 0f, window.Width));
        var right = (int)MathF.Round(Math.Clamp(MathF.Max(low.X, high.X), 0f, window.Width));
        var bottom = (int)MathF.Round(Math.Clamp(MathF.Min(low.Y, high.Y), 0f, window.Height));
        var top = (int)MathF.Round(Math.Clamp(MathF.Max(low.Y, high.Y), 0f, window.Height));
        (x, y, width, height) = (left, bottom, right - left, top - bottom);
        return width > 0 && height > 0;
    }

    /// <summary>
    /// Without a camera, the world position already serves as the screen position.
    /// </summary>
    private static Vector2 ToScreen(Vector3 world, Engine.Drawing.Camera? camera) =>
        camera is null ? new Vector2(world.X, world.Y) : camera.WorldToScreen(world);

    private void Save(int number, int width, int height, byte[] rgba)
    {
        var path = PathOf(number);
        try
        {
            DataFolder.WriteAtomic(path, PngEncoder.Encode(width, height, rgba));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The screenshot {path} could not be written: {e.Message}");
            return;
        }

        // Reached only after a successful write, so a failed capture leaves its number to be used
        // again.
        screenShotNumber = number + 1;
        Game.Settings.SetInt(screenShotPPName, screenShotNumber);
        Log.Info($"Screenshot saved: {path} ({width} x {height})");
    }
}
