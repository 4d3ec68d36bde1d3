using System.Numerics;
using Zulos.Art;
using Zulos.Art.Sound;
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Shell;

namespace Zulos.Scenes;

/// <summary>The logo on a soft background for a few seconds; the object kept across scenes starts here.</summary>
public static class LogoScene
{
    public const string Name = "Logo";

    public static SceneDefinition Definition => new(Name, Build, BuildKept);

    private static void Build(Game game)
    {
        SceneKit.MainCamera(Palette.Cream);
        Mascot.Build(null, new Vector2(0f, 120f), 1f);
        SceneKit.Label("Title", null, "Zulos", new Vector2(0f, -260f), 150f, Palette.Ink, order: 10);
        var logo = new GameObject("LogoScreen");
        logo.AddComponent<CorvanaLogoChangeScene>();
        logo.AddComponent<AudioSource>(a => a.Clip = SoundBank.Get(SoundBank.Logo));
        logo.AddComponent<LogoScreenPlayAudio>();
        logo.AddComponent<LogoSoundCue>();
    }

    private static void BuildKept(Game game)
    {
        var sdk = new GameObject("AdsSdk");
        sdk.AddComponent<KeepAcrossScenes>();
    }
}
