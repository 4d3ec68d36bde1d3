using Zulos.Characters;
using Zulos.Engine.Hosting;
using Zulos.Scenes;
using Zulos.Shell;
using Zulos.Talk;

namespace Zulos.Tests.Talk;

/// <summary>The real main scene a second in, past the first language event, with the chat screen's pieces at hand.</summary>
internal sealed class ChatScene : IDisposable
{
    private ChatScene(bool developer, double seconds)
    {
        Headless = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name, developer: developer);
        Headless.RunFor(seconds);
        ScreenTransition.Instance!.testing = true;
    }

    public HeadlessGame Headless { get; }

    public static DialogueUI Chat => DialogueUI.Instance!;

    public static DialogueHandler Lines => Chat.dialogueHandler!;

    public static Tamago Tamago(int id) => TamagoHandler.instance!.GetTamago(id)!;

    public static Tamago Lulu => Tamago(CharacterObjects.FIRST_TAMAGO_ID);

    public static ChatScene Start(bool developer = false, double seconds = 1.0) => new(developer, seconds);

    public void Dispose() => Headless.Dispose();
}
