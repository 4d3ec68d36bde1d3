using Zulos.Art;
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.Engine.Storage;
using Zulos.Scenes;

namespace Zulos.Tests.Shell.Audio;

/// <summary>A headless scene with the main scene's sound objects, the stored settings seeded before anything is created.</summary>
internal static class SoundScene
{
    public static readonly string[] SfxSourceNames =
    [
        "Generic", "Confirm", "Cancel", "Click", "Buy", "KeepFurniture", "MenuChange", "MiniGameHit", "StartMiniGame",
        "PlaceFurniture", "Eating", "Voices",
    ];

    public static readonly string[] InterfaceSourceNames =
        ["VoiceSource", "ButtonSource", "CashSource", "CloseWindowSource", "OpenWindowSource"];

    /// <summary>Builds the scene and runs its first frame, so every start hook has run.</summary>
    public static HeadlessGame Start(Action<SettingsStore>? seed = null, Action? more = null)
    {
        var game = new HeadlessGame(new SceneList().Add(new SceneDefinition("Main", g =>
        {
            seed?.Invoke(g.Settings);
            SceneKit.MainCamera(Palette.Peach);
            SoundObjects.Build();
            more?.Invoke();
        })));
        game.Step();
        return game;
    }

    /// <summary>A source by its object's path, such as "SfxHandler/Confirm" or "Music".</summary>
    public static AudioSource Source(this HeadlessGame game, string path)
    {
        var parts = path.Split('/', 2);
        var root = game.Find(parts[0]) ?? throw new InvalidOperationException($"No object '{parts[0]}'.");
        var holder = parts.Length == 1 ? root.Transform : root.Transform.Find(parts[1]);
        return holder?.GameObject.GetComponent<AudioSource>() ?? throw new InvalidOperationException($"No source at '{path}'.");
    }

    public static IEnumerable<AudioSource> EffectSources(this HeadlessGame game) =>
        SfxSourceNames.Select(n => game.Source("SfxHandler/" + n))
            .Concat(InterfaceSourceNames.Select(n => game.Source("PlayAudio/" + n)));

    public static IEnumerable<string> Playing(this HeadlessGame game) =>
        SfxSourceNames.Where(n => game.Source("SfxHandler/" + n).IsPlaying);
}
