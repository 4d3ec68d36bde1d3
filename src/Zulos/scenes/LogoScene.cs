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

    private static void Build(Game game)
    {
        SceneKit.MainCamera(Palette.Cream);
        SceneKit.Picture("Background", null, BackgroundArt.Soft("Art/Background/Logo", Palette.Cream, Palette.Peach), Vector2.Zero, order: -100);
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
