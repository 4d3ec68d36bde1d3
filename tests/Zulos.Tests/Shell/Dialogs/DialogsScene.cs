using System.Numerics;
using Zulos.Engine.Ads;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Engine.UI;
using Zulos.Scenes;
using Zulos.Shell.Dialogs;
using Zulos.Tests.Shell.Audio;

namespace Zulos.Tests.Shell.Dialogs;

/// <summary>The real main scene with its texts in place, and short ways to press the dialogs' controls.</summary>
internal static class DialogsScene
{
    /// <summary>Starts the scene; <paramref name="options"/> sets the ad network up before its first load.</summary>
    public static HeadlessGame Start(Action<AdNetworkOptions>? options = null)
    {
        var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name);
        options?.Invoke(AdNetwork.For(game.Game).Options);

        // The texts are announced a few frames after the start.
        game.RunFrames(10);
        return game;
    }

    public static AdNetwork Ads(this HeadlessGame game) => AdNetwork.For(game.Game);

    public static GameObject Object(this HeadlessGame game, string path)
    {
        var parts = path.Split('/', 2);
        var root = game.Find(parts[0]) ?? throw new InvalidOperationException($"No object '{parts[0]}'.");
        return parts.Length == 1 ? root : root.Transform.Find(parts[1])?.GameObject ?? throw new InvalidOperationException($"No object '{path}'.");
    }

    public static bool Shown(this HeadlessGame game, string path) => game.Object(path).ActiveInHierarchy;

    public static string Label(this HeadlessGame game, string path) => game.Object(path).GetComponent<Text>()!.Value;

    /// <summary>The centre of an interface element on the screen (an overlay canvas's world is the screen).</summary>
    public static Vector2 Centre(this HeadlessGame game, string path) => Box(game.Object(path).RectTransform!).Centre;

    public static (Vector2 Min, Vector2 Max, Vector2 Centre) Box(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(corners[0].X, corners[0].Y);
        var max = new Vector2(corners[2].X, corners[2].Y);
        return (min, max, (min + max) / 2f);
    }

    /// <summary>Presses and releases the pointer on an element; the click lands in the frame of the release.</summary>
    public static void ClickOn(this HeadlessGame game, string path) => game.Click(game.Centre(path));

    /// <summary>Presses the shown advertisement's close button.</summary>
    public static void CloseAd(this HeadlessGame game) => game.Click(new Vector2(970f, 1790f));

    public static bool Plays(this HeadlessGame game, string sfx) => game.Source("SfxHandler/" + sfx).IsPlaying;

    public static int LogCount(this HeadlessGame game, string text) => game.LogLines.Count(l => l.Contains(text, StringComparison.Ordinal));

    public static ChangeName Rename(this HeadlessGame game) => game.Object("ChangeName").GetComponent<ChangeName>()!;
}
