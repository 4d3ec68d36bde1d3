using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Hosting;
using Zulos.House;
using Zulos.Scenes;
using Zulos.Talk;
using Zulos.Tests.Shell.Dialogs;

namespace Zulos.Tests.Talk;

/// <summary>The real main scene with its save loaded and texts in place, Lulu standing still at a known spot.</summary>
internal sealed class ChatScene : IDisposable
{
    public static readonly Vector3 Spot = new(-300f, -200f, -200f);

    private ChatScene(bool developer, bool ready)
    {
        Headless = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name, developer: developer);
        if (!ready)
        {
            Headless.Step();
            return;
        }

        Headless.RunUntil(() => Headless.Find("LoadingScreen") is not { ActiveInHierarchy: true }, 600);
        Headless.RunFrames(2);
        LocationMovementLimiter.Instance!.CurrentLocalValues = new Vector4(-1150f, 900f, -325f, 145f);
        foreach (var tamago in TamagoHandler.instance!.tamagos)
        {
            tamago.decaySpeed = 0f;
        }

        Lulu.Transform.Position = Spot;
        Lulu.CurrentState = Zulos.Characters.Tamago.TamagoState.Idle;
        Headless.Step();
    }

    public HeadlessGame Headless { get; }

    public static DialogueUI Chat => DialogueUI.Instance!;

    public static DialogueHandler Lines => Chat.dialogueHandler!;

    public static Tamago Tamago(int id) => TamagoHandler.instance!.GetTamago(id)!;

    public static Tamago Lulu => Tamago(CharacterObjects.FIRST_TAMAGO_ID);

    public static Transform Answers => Chat.answersBoxPrefabPlace!;

    /// <summary>The answer buttons a player can see and press.</summary>
    public static List<GameObject> ShownAnswers()
    {
        var shown = new List<GameObject>();
        for (var i = 0; i < Answers.ChildCount; i++)
        {
            var child = Answers.GetChild(i).GameObject;
            if (child.ActiveInHierarchy)
            {
                shown.Add(child);
            }
        }

        return shown;
    }

    public static ChatScene Start(bool developer = false) => new(developer, ready: true);

    /// <summary>The scene at its very first frame, before any language event.</summary>
    public static ChatScene Fresh() => new(developer: false, ready: false);

    /// <summary>Presses an element of the chat screen, found by its path under the chat's object.</summary>
    public void Press(string path) => Press(Element(path));

    public void Press(GameObject element) => Headless.Click(OnScreen(element));

    /// <summary>An element of the chat window, by its path under the window.</summary>
    public GameObject Element(string path) => Headless.Find("DialogueWindow")!.Transform.Find(path)!.GameObject;

    /// <summary>The middle of an element on the screen, through the camera that films its canvas.</summary>
    public Vector2 OnScreen(GameObject element) =>
        Headless.Game.Drawing.MainCamera!.WorldToScreen(new Vector3(DialogsScene.Box(element.RectTransform!).Centre, 0f));

    public void Dispose() => Headless.Dispose();
}
