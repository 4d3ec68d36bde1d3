using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;
using Zulos.Engine.Input;
using Zulos.Shell.Localisation;
using static Zulos.Shell.Localisation.TranslationHandler;

namespace Zulos.Tests.Shell.Localisation;

/// <summary>A headless main scene with a camera, a translation handler and whatever a test adds around it.</summary>
internal sealed class LocalisationScene : IDisposable
{
    public LocalisationScene(
        string?[]? tables = null,
        Translations defaultLanguage = Translations.English,
        string? storedLanguage = null,
        Action? before = null,
        Action? after = null)
    {
        TranslationHandler? made = null;
        Game = new HeadlessGame(new SceneList().Add(new SceneDefinition("Main", _ =>
        {
            var camera = new GameObject("Main Camera");
            camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
            camera.AddComponent<Camera>();
            before?.Invoke();
            made = new GameObject("TranslationHandler").AddComponent<TranslationHandler>(t =>
            {
                t.textAssets = tables ?? TranslationTables.Load();
                t.currentTranslation = defaultLanguage;
            });
            after?.Invoke();
        })));
        Handler = made!;
        Handler.onTranslationUpdated += (_, language) => Announcements.Add((Game.Frame, language));
        if (storedLanguage is not null)
        {
            // Stored before the first frame, as an earlier run or the play scene would have left it.
            Game.Game.Settings.SetString("CurrentLanguage", storedLanguage);
        }
    }

    public HeadlessGame Game { get; }

    public TranslationHandler Handler { get; }

    /// <summary>Every announcement with the frame it came in and the language it carried.</summary>
    public List<(int Frame, Translations Language)> Announcements { get; } = new();

    public string Stored => Game.Game.Settings.GetString("CurrentLanguage", "<none>");

    public IEnumerable<string> Errors => Game.LogLines.Where(l => l.StartsWith("[error] ", StringComparison.Ordinal));

    /// <summary>A text label at a world point: a text renderer that the translations can fill.</summary>
    public static GameObject Label(string name, Vector2 at, string text = "", Transform? parent = null)
    {
        var go = GameObject.Create(name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        go.AddComponent<TextRenderer>(t => t.Text = text);
        go.AddComponent<TextRendererLabel>();
        return go;
    }

    public static ClickArea Button(string name, Vector2 at, Transform? parent = null)
    {
        var go = GameObject.Create(name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        return go.AddComponent<ClickArea>(a => a.Size = new Vector2(120f, 120f));
    }

    /// <summary>Clicks a world point; the click lands in the frame of the release, which is returned.</summary>
    public int Click(Vector2 world)
    {
        Game.ClickWorld(new Vector3(world, 0f));
        return Game.Frame;
    }

    public static string Table(params (string Key, string Text)[] rows) =>
        "[" + string.Join(",", rows.Select(r => $"{{\"keyName\":\"{r.Key}\",\"text\":\"{r.Text}\"}}")) + "]";

    public void Dispose() => Game.Dispose();
}
