using System.Numerics;
using Zulos.Art;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.Shell;
using Zulos.Shell.Localisation;
using Zulos.Talk;

namespace Zulos.Scenes;

/// <summary>The chat screen, over the menus and under the shared dialogs, and the chatter bubble of the side menu.</summary>
public static class TalkObjects
{
    /// <summary>Over the menus (60), the inventory (70) and the editor (80).</summary>
    public const int ChatOrder = 90;

    public static readonly Vector2 LineBoxSize = new(940f, 300f);
    public static readonly Vector2 LineTextSize = new(860f, 230f);
    public const float LineFontSize = 44f;
    public const float LineBoxAboveCentre = 430f;
    public static readonly Vector2 AnswerSize = new(860f, 120f);
    public static readonly Vector2 AnswerTextSize = new(800f, 108f);
    public const float AnswerFontSize = 40f;

    public const float MascotSize = 150f;
    public static readonly Vector2 ChatterSize = new(640f, 330f);
    public static readonly Vector2 ChatterTextSize = new(580f, 150f);
    public const float ChatterFontSize = 40f;
    public static readonly Vector2 ChatterAnswerSize = new(290f, 100f);
    public static readonly Vector2 ChatterAnswerTextSize = new(266f, 88f);
    public const float ChatterAnswerFontSize = 30f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>The chat screen's object, "ChatScreen", with the line picker and the screen on it.</summary>
    public static DialogueUI Chat(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var root = new GameObject("ChatScreen");
        // A root canvas of its own: only a root canvas is fitted to the screen.
        var canvas = UiKit.ScreenCanvas("DialogueWindow", ChatOrder);
        var window = canvas.Transform;

        // Clear, so the room stays in sight, but it takes every touch behind the chat.
        var blocker = DialogKit.Stretched("Blocker", window);
        blocker.GameObject.AddComponent<Image>(i => i.Color = Color.Clear);

        var box = UiKit.Rect("DialogueBox", window, Centre, LineBoxSize, new Vector2(0f, LineBoxAboveCentre));
        var bubble = UiKit.Rect("Bubble", box, Centre, LineBoxSize + new Vector2(40f, 80f), new Vector2(0f, -24f));
        bubble.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = TalkArt.LineBubble(LineBoxSize.X, LineBoxSize.Y);
            i.RaycastTarget = false;
        });
        var tab = UiKit.Plate("NameTab", box, new Vector2(0f, 1f), new Vector2(330f, 84f), new Vector2(200f, 6f), Palette.Butter, 42f);
        var name = UiKit.Label("Name", tab, "", Centre, new Vector2(300f, 70f), Vector2.Zero, 42f).ShrinkToFit(UiKit.LeastNameSize, 42f);
        var line = UiKit.Label("DialogueText", box, "", Centre, LineTextSize, new Vector2(0f, -14f), LineFontSize);

        var options = UiKit.Rect("ChatOptionsWindow", window, Bottom, new Vector2(1020f, 300f), new Vector2(0f, 120f), new Vector2(0.5f, 0f));
        var answers = UiKit.Rect("AnswersBox", window, Bottom, new Vector2(900f, 300f), new Vector2(0f, 120f), new Vector2(0.5f, 0f));
        var place = UiKit.Rect("AnswersPlace", answers, Top, new Vector2(900f, 300f), Vector2.Zero, new Vector2(0.5f, 1f));
        answers.GameObject.SetActive(false);

        var prefab = AnswerButton(root.Transform);
        var ui = root.AddComponent<DialogueUI>(d =>
        {
            d.dialogueWindow = canvas.GameObject;
            d.dialogueBox = box.GameObject;
            d.answersBox = answers.GameObject;
            d.chatOptionsWindow = options.GameObject;
            d.answersBoxPrefabPlace = place;
            d.dialogueText = line;
            d.answerButtonPrefab = prefab;
            d.characterName = name;
        });
        root.AddComponent<DialogueHandler>();
        if (game.Developer)
        {
            root.AddComponent<DialogueDeveloperKey>();
        }

        Choice("TalkButton", options, -340f, Palette.Sky, TalkArt.TalkIcon(), ("Talk", "Conversar", "Hablar", "Parla"), () => ui.Talk(null));
        Choice("ChitChatButton", options, 0f, Palette.Butter, TalkArt.ChitChatIcon(), ("Small talk", "Bate-papo", "Charlar", "Chiacchiera"), ui.TalkChitChat);
        Choice("StatsButton", options, 340f, Palette.Rose, TalkArt.FeelingsIcon(), ("How are you?", "Como você está?", "¿Cómo estás?", "Come stai?"), ui.TalkStats);

        // Top right, below the advertisement banner.
        UiKit.RoundButton("CloseButton", window, ModeArt.Round("Close", Palette.Coral, ArtIcon.Cross), new Vector2(1f, 1f), new Vector2(-95f, -235f), ui.Close, 130f);
        // A modal window: Escape closes it as its close button does.
        canvas.GameObject.AddComponent<ModalWindow>(m => m.close = ui.Close);
        canvas.GameObject.SetActive(false);
        return ui;
    }

    /// <summary>A big rounded choice with its icon over its caption in the player's language.</summary>
    private static void Choice(string name, Transform parent, float x, Color color, Sprite icon, (string en, string pt, string es, string it) caption, Action onClick)
    {
        var face = UiKit.Plate(name, parent, Centre, new Vector2(310f, 280f), new Vector2(x, 0f), color, 60f);
        face.GameObject.GetComponent<Image>()!.RaycastTarget = true;
        var picture = UiKit.Rect("Icon", face, Centre, new Vector2(TalkArt.ChoiceIconSize, TalkArt.ChoiceIconSize), new Vector2(0f, 40f));
        picture.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = icon;
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        var label = UiKit.Label("Caption", face, caption.en, Centre, new Vector2(290f, 76f), new Vector2(0f, -88f), 40f);
        label.GameObject.AddComponent<UiTextLabel>();
        label.GameObject.AddComponent<LocalTranslation>(t =>
        {
            t.english = caption.en;
            t.portuguese = caption.pt;
            t.spanish = caption.es;
            t.italian = caption.it;
        });
        face.GameObject.AddComponent<Button>().OnClick.AddPersistentListener(onClick);
    }

    /// <summary>The answer pill the chat copies for each answer, kept switched off; its label is its first child.</summary>
    private static GameObject AnswerButton(Transform parent)
    {
        var pill = UiKit.Plate("AnswerButton", parent, Top, AnswerSize, Vector2.Zero, Palette.Mint, AnswerSize.Y / 2f, new Vector2(0.5f, 1f));
        pill.GameObject.GetComponent<Image>()!.RaycastTarget = true;
        UiKit.Label("Text", pill, "", Centre, AnswerTextSize, Vector2.Zero, AnswerFontSize);
        pill.GameObject.AddComponent<Button>();
        pill.GameObject.SetActive(false);
        return pill.GameObject;
    }

    /// <summary>
    /// The mascot button of the side menu with the chatter bubble to its left. Both stand in one holder, so the
    /// bubble hides with the menu and a touch on the bubble does not press the mascot.
    /// </summary>
    public static AnimaBimoDialogue Chatter(Transform sideMenu, Vector2 position)
    {
        var holder = UiKit.Rect(MascotName, sideMenu, Top, new Vector2(MascotSize, MascotSize), position);
        var bubble = UiKit.Rect("ChatterBubble", holder, new Vector2(0f, 0.5f), ChatterSize, new Vector2(-30f, 0f), new Vector2(1f, 0.5f));
        var art = UiKit.Rect("Bubble", bubble, Centre, ChatterSize + new Vector2(80f, 40f), new Vector2(32f, 4f));
        // The picture takes the touches on the bubble, so nothing behind it is pressed.
        art.GameObject.AddComponent<Image>(i => i.Sprite = TalkArt.ChatterBubble(ChatterSize.X, ChatterSize.Y));
        var line = UiKit.Label("DialoguePlace", bubble, "", Top, ChatterTextSize, new Vector2(0f, -30f - (ChatterTextSize.Y / 2f)), ChatterFontSize);
        var answers = UiKit.Rect("AnswersPlace", bubble, Bottom, new Vector2(ChatterSize.X - 40f, ChatterAnswerSize.Y), new Vector2(0f, 28f + (ChatterAnswerSize.Y / 2f)));
        answers.GameObject.SetActive(false);
        var prefab = ChatterAnswer(holder);
        bubble.GameObject.SetActive(false);

        var button = UiKit.Rect("MascotButton", holder, Centre, new Vector2(MascotSize, MascotSize), Vector2.Zero);
        button.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = MascotArt.Mascot();
            i.PreserveAspect = true;
        });
        var typewriter = holder.GameObject.AddComponent<AnimateText>();
        var chatter = holder.GameObject.AddComponent<AnimaBimoDialogue>(c =>
        {
            c.animateText = typewriter;
            c.textAssets = TranslationTables.Load(ChatterFolder);
            c.textAssetNames = Enum.GetValues<TranslationHandler.Translations>().Select(l => ChatterFolder + TranslationTables.FileName(l)).ToArray();
            c.dialogueScreen = bubble.GameObject;
            c.dialoguePlace = line;
            c.answerButtonPrefab = prefab;
            c.answersPlace = answers;
            c.answersWidth = answers.SizeDelta.X;
        });
        button.GameObject.AddComponent<Button>().OnClick.AddPersistentListener(() => chatter.ShowMessage(line));
        return chatter;
    }

    public const string ChatterFolder = "chatter/";

    /// <summary>The mascot's place in the side menu, which holds the button and the bubble.</summary>
    public const string MascotName = "Mascot";

    private static GameObject ChatterAnswer(Transform parent)
    {
        var pill = UiKit.Plate("AnswerButton", parent, Centre, ChatterAnswerSize, Vector2.Zero, Palette.Mint, ChatterAnswerSize.Y / 2f);
        pill.GameObject.GetComponent<Image>()!.RaycastTarget = true;
        UiKit.Label("Text", pill, "", Centre, ChatterAnswerTextSize, Vector2.Zero, ChatterAnswerFontSize);
        pill.GameObject.AddComponent<Button>();
        pill.GameObject.SetActive(false);
        return pill.GameObject;
    }
}
