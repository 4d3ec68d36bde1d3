/*
 * Builds the rename window and the tutorial box under the parent they are given. Each method makes
 * a stretched holder, lays hidden pieces inside it, then adds the controlling component to the
 * holder and hands it those pieces. The holder itself stays active while its windows are hidden,
 * so the component does not go inactive with them.
 */
using System.Numerics;
using Zulos.Art;
using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.Shell.Dialogs;

namespace Zulos.Scenes;

/// <summary>The rename window and the tutorial message box.</summary>
public static partial class DialogObjects
{
    /// <summary>
    /// The tutorial's text frame is twice the screen's width, drawn at half size: its text keeps the insets it is
    /// placed with and still reads as a column of a third or the whole of the screen.
    /// </summary>
    public const float TextFrameScale = 0.5f;

    private static void Rename(Transform parent)
    {
        // DialogPreview finds this object by its name and takes the ChangeName component from it,
        // so the name and the component have to stay together.
        var holder = DialogKit.Stretched("ChangeName", parent);
        var solid = DialogKit.Cover("SolidBackground", holder, Palette.Lilac);
        // Made after the solid background, so it draws over it; Cover leaves both hidden, and each
        // can be shown separately.
        var window = DialogKit.Cover("ChangeNameWindow", holder, DialogKit.Dim);
        var card = DialogKit.Card("Card", window.Transform, new Vector2(0f, 200f), new Vector2(880f, 520f), Palette.Cream).Transform;
        var box = DialogKit.Panel("InputField", card, new Vector2(0f, 90f), new Vector2(740f, 130f), Palette.White, 34f);
        box.GameObject.AddComponent<Outline>(o =>
        {
            o.Color = Palette.Outline;
            o.Width = Palette.OutlineWidth;
        });
        var text = DialogKit.Label("Text", box.Transform, Vector2.Zero, new Vector2(690f, 120f), 60f, Palette.Ink, TextAnchor.MiddleCenter);
        // Overflow keeps a long name on one line past the label's 690 width instead of wrapping it
        // inside the box.
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var field = box.GameObject.AddComponent<InputField>(f =>
        {
            f.TextComponent = text;
            f.CharacterLimit = ChangeName.NAME_CHARACTER_LIMIT;
            f.CaretColor = Palette.Ink;
        });
        var confirm = DialogKit.TickButton("ConfirmButton", card, new Vector2(0f, -140f), 170f);
        var changeName = holder.GameObject.AddComponent<ChangeName>(c =>
        {
            c.changeNameWindow = window;
            c.solidBackground = solid;
            c.confirmButton = confirm;
            c.inputField = field;
        });
        // Wired after the component exists, since the listener is a method of that very instance.
        confirm.OnClick.AddPersistentListener(changeName.ConfirmCharacterName);
    }

    private static void Tutorial(Transform parent)
    {
        var holder = DialogKit.Stretched("TutorialDialogue", parent);
        var coloring = DialogKit.Cover("BackgroundColoring", holder, Palette.Plum with { A = 0.45f });
        // Unlike a cover, this has no image of its own, so the dimming and the touch blocking
        // behind the box depend on the separate colouring object.
        var window = DialogKit.Stretched("TutorialDialogueWindow", holder);
        DialogKit.Card("Card", window, new Vector2(0f, -700f), new Vector2(1040f, 420f), Palette.Cream);

        var frame = GameObject.CreateUI("TextFrame", window).RectTransform!;
        // Dividing by the scale cancels the shrinking: 1080 / 0.5 = 2160 by 340 / 0.5 = 680 units,
        // drawn as 1080 by 340, inside the card of 1040 by 420.
        frame.SizeDelta = new Vector2(1080f / TextFrameScale, 340f / TextFrameScale);
        frame.AnchoredPosition = new Vector2(0f, -700f);
        frame.LocalScale = new Vector3(TextFrameScale, TextFrameScale, 1f);
        var area = DialogKit.Stretched("TextArea", frame);
        // Insets count in the frame's unscaled units, so the 40 at the bottom and at the top shows
        // as 20 on screen. The upper corner's offsets are negative because they point inwards.
        area.OffsetMin = new Vector2(TutorialDialogue.NEAR_INSET, 40f);
        area.OffsetMax = new Vector2(-TutorialDialogue.NEAR_INSET, -40f);
        var text = area.GameObject.AddComponent<Text>(t =>
        {
            // 46 / 0.5 = 92 units, which the frame's scale brings back to 46 on screen.
            t.FontSize = 46f / TextFrameScale;
            t.Color = Palette.Ink;
            t.Alignment = TextAnchor.UpperLeft;
            t.RaycastTarget = false;
        });
        // The card's top edge lies at -700 + 210 = -490, so the button straddles that edge near
        // the right corner; being made last, it draws over the card.
        var button = DialogKit.TickButton("TutorialDialogueButton", window, new Vector2(440f, -490f), 130f);
        window.GameObject.SetActive(false);

        holder.GameObject.AddComponent<TutorialDialogue>(t =>
        {
            t.tutorialDialogueWindow = window.GameObject;
            t.backgroundColoring = coloring;
            t.textAreaRect = area;
            t.tutorialDialogueButton = button;
            t.textArea = text;
        });
    }
}
