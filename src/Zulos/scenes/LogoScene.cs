using System.Numerics;
using Zulos.Art;
using Zulos.Art.Sound;
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Shell;
using Zulos.Shell.Ads;

namespace Zulos.Scenes;

/// <summary>The logo on a soft background for a few seconds; the object kept across scenes starts here.</summary>
public static class LogoScene
{
    public const string Name = "Logo";

    public static SceneDefinition Definition => new(Name, Build, BuildKept);

    /// <summary>
    /// Paints the logo's pictures and makes its sound on worker threads, so that a start-up that opens the window
    /// meanwhile finds them done (a scene built before they are waits for the one it needs).
    /// </summary>
    public static void PaintAhead()
    {
        _ = Task.Run(Background);
        _ = Task.Run(MascotArt.Mascot);
        _ = Task.Run(InterfaceArt.TitlePlate);
        _ = Task.Run(() => SoundBank.Get(SoundBank.Logo));
    }

    private static Sprite Background() => BackgroundArt.Soft("Art/Background/Logo", Palette.Cream, Palette.Peach);

    private static void Build(Game game)
    {
        SceneKit.MainCamera(Palette.Cream);
        SceneKit.Picture("Background", null, Background(), Vector2.Zero, order: -100);
        Mascot.Build(null, new Vector2(0f, 180f), 1f);
        SceneKit.Picture("TitlePlate", null, InterfaceArt.TitlePlate(), new Vector2(0f, -280f), order: 8);
        SceneKit.ShadowedLabel("Title", null, "Zulos", new Vector2(0f, -280f), 150f, Palette.Coral, order: 10);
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
        sdk.AddComponent<AdsSdkInitializer>();
    }
}
