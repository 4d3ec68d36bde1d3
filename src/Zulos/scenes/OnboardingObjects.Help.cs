/*
 * Builds the help cards under one canvas and hands them to a CheckIfAlreadySawTutorial component,
 * whose methods the close button and the help button call. Help does the assembly; the cards take
 * their shape from HelpCard and HelpLine, with their text given as translation keys except for the
 * bedroom's, which comes from an array. The room cards share a backdrop and a close button, while
 * DressPanel gives the outfit editor a separate set with its own tutorial component. The side
 * menu, the rooms handler and the editor are optional: where one is missing, the wiring that needs
 * it is skipped.
 */
using System.Numerics;
using Zulos.Art;
using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.House;
using Zulos.Progression;
using Zulos.Scenes.House;
using Zulos.Shell;

namespace Zulos.Scenes;

/// <summary>The help panels of the four rooms with their backdrop and close button, the editor's own panel, and the help button.</summary>
public static partial class OnboardingObjects
{
    /// <summary>
    /// The order is English, Portuguese, Spanish, Italian, as in the other arrays given to
    /// Translate; a new text must keep it.
    /// </summary>
    public static readonly string[] BedroomHelp =
    [
        "Is your friend tired? Drag it onto a bed for a good sleep.",
        "Seu amigo está cansado? Arraste-o até uma cama para dormir bem.",
        "¿Tu amigo está cansado? Arrástralo a una cama para que duerma bien.",
        "Il tuo amico è stanco? Trascinalo su un letto per farlo dormire bene.",
    ];

    public static readonly string[] DressTitle = ["Dressing up", "Hora de vestir", "A vestirse", "Vestiamoci"];

    private static void Help(GameManager hub, GlobalObjects global)
    {
        var canvas = UiKit.ScreenCanvas("HelpPanels", HelpOrder);
        // At the first start the living room's panel shows over its backdrop; the start hides both once seen.
        var back = DialogKit.Cover("TutorialBackPanel", canvas.Transform, DialogKit.Dim);
        back.SetActive(true);
        // One button serves the four room cards and, as a child of the backdrop, vanishes with it.
        // The cards are the backdrop's siblings and need hiding themselves. They end at 130 - 530
        // = -400, well above the button at -640, so they do not cover it.
        var close = DialogKit.TickButton("CloseButton", back.Transform, new Vector2(0f, -640f), 170f);

        var living = RoomPanel("LivingTutorial", canvas.Transform, HouseTexts.RoomName(HouseRoomsHandler.HouseRooms.LivingRoom), "Living", "aboutInteractionButtons", "aboutStats", "clickDisableZulo");
        var kitchen = RoomPanel("KitchenTutorial", canvas.Transform, HouseTexts.RoomName(HouseRoomsHandler.HouseRooms.Kitchen), "Kitchen", "aboutFoodItem");
        var bedroom = RoomPanel("BedroomTutorial", canvas.Transform, HouseTexts.RoomName(HouseRoomsHandler.HouseRooms.Bedroom), "Bedroom");
        // The bedroom card was made without keys, so its single line is added here. A count of 1
        // selects the lone-line position in HelpLine.
        HelpLine(bedroom.Transform, 0, 1).Translate(BedroomHelp);
        var bathroom = RoomPanel("BathroomTutorial", canvas.Transform, HouseTexts.RoomName(HouseRoomsHandler.HouseRooms.Bathroom), "Bathroom", "aboutLowHygiene", "aboutBubbles", "aboutDryer");
        // The living room's card alone stays visible, matching the handler the close button gets
        // below.
        kitchen.SetActive(false);
        bedroom.SetActive(false);
        bathroom.SetActive(false);

        var side = global.sideMenu.OrNull()?.RectTransform;
        // Without a side menu there is no help button, and the components below are given null for
        // it.
        var helpButton = side is null ? null : HelpButton(side);
        // The component sits on the living room's card yet holds all four cards. careLiving marks
        // it as the rooms' instance; the editor's sets dressTutorial instead.
        var help = living.AddComponent<CheckIfAlreadySawTutorial>(c =>
        {
            c.careLiving = true;
            c.careTutorialButton = helpButton;
            c.tutorialBackPanel = back;
            c.livingTutorial = living;
            c.kitchenTutorial = kitchen;
            c.bedroomTutorial = bedroom;
            c.bathroomTutorial = bathroom;
            c.closeButton = close;
        });
        close.OnClick.AddPersistentListener(help.SawLivingTutorial);
        // Closing the window raises the button's own click event, so it follows whatever listeners
        // that event holds at the time and the two ways of closing cannot drift apart.
        back.AddComponent<ModalWindow>(m => m.close = close.OnClick.Invoke);

        // A fresh game enters no room: the help button starts with the living room, where the game begins.
        HouseRoomsHandler.BindHelpButton(help, help.TutorialButtonLiving);
        if (hub.houseRoomsHandler.OrNull() is { } rooms)
        {
            rooms.checkIfAlreadySawTutorial = help;
        }

        canvas.GameObject.AddComponent<HelpPanelsPlace>(p =>
        {
            p.careTutorialButton = helpButton;
            p.roomPanels = canvas;
        });

        if (hub.setOutfit.OrNull()?.outfitChangeWindow is { } editor)
        {
            DressPanel(editor);
        }
    }

    /// <summary>The round "?" of the side menu, after the rooms and the cook, before the rating star.</summary>
    private static GameObject HelpButton(RectTransform side)
    {
        var button = ModeObjects.SideMenuButton(side, "CareTutorialButton", OnboardingArt.HelpButton(), static () => { });
        // The button is created with an empty action and then cleared, because its real action is
        // bound in Help once the tutorial component exists.
        button.OnClick.RemoveAllListeners();
        if (side.Find("RateUsButton") is { } rate)
        {
            // Taking the star's index pushes the star one place down: with the star at 4 and this
            // button at 5, they swap. The star must already exist, so OutwardObjects.Build has to
            // run first; otherwise the button stays where it was added.
            button.Transform.SiblingIndex = rate.SiblingIndex;
        }

        return button.GameObject;
    }

    /// <summary>The editor's help: its card is a child of its backdrop, so closing hides both.</summary>
    private static void DressPanel(Transform editor)
    {
        var back = DialogKit.Cover("DressTutorialBackPanel", editor, DialogKit.Dim);
        back.SetActive(true);
        // The card must exist before the close button below, since the tutorial component that
        // handles the click is added to it.
        var card = HelpCard("DressTutorial", back.Transform, DressTitle, "Dress", "highlightedCategories", "highlightedColors", "doneEditingCharacter");
        var help = card.AddComponent<CheckIfAlreadySawTutorial>(c =>
        {
            c.dressTutorial = true;
            c.tutorialBackPanel = back;
        });
        var close = DialogKit.TickButton("CloseButton", back.Transform, new Vector2(0f, -640f), 170f);
        close.OnClick.AddPersistentListener(help.SawDressTutorial);
        // Bound straight to the same method as the button, which has one fixed listener here.
        back.AddComponent<ModalWindow>(m => m.close = help.SawDressTutorial);
    }

    private static GameObject RoomPanel(string name, Transform parent, string[] title, string picture, params string[] lines) =>
        HelpCard(name, parent, title, picture, lines);

    /// <summary>A help card: the title, a little scene of the place, and its lines, each after a star.</summary>
    private static GameObject HelpCard(string name, Transform parent, string[] title, string picture, params string[] lines)
    {
        var card = DialogKit.Card(name, parent, new Vector2(0f, 130f), new Vector2(940f, 1060f), Palette.Cream);
        var heading = DialogKit.Label("Title", card.Transform, new Vector2(0f, 445f), new Vector2(860f, 110f), 68f, Palette.Ink);
        // The title may shrink from 68 down to 40, leaving room for longer translations.
        heading.ShrinkToFit(40f, 68f);
        heading.Translate(title);
        var scene = DialogKit.Picture("Picture", card.Transform, OnboardingArt.HelpPicture(picture), new Vector2(0f, 215f), new Vector2(OnboardingArt.HelpPictureWidth, OnboardingArt.HelpPictureHeight));
        scene.RaycastTarget = false;
        for (var i = 0; i < lines.Length; i++)
        {
            Translated(HelpLine(card.Transform, i, lines.Length), lines[i]);
        }

        return card.GameObject;
    }

    /// <summary>One line of a card, the <paramref name="index"/>th of <paramref name="count"/>, with its star.</summary>
    private static Text HelpLine(Transform card, int index, int count)
    {
        // A lone line sits at -160, in the middle of the text area. Otherwise lines go at -20,
        // -170 and -320. The third ends at -390, inside the card's edge at -530; a fourth would
        // reach -540 and stick out.
        var y = count == 1 ? -160f : -20f - (index * 150f);
        var star = DialogKit.Picture("Star" + index, card, HelpStar(), new Vector2(-390f, y), new Vector2(56f, 56f));
        star.RaycastTarget = false;
        // The label's left edge is 40 - 380 = -340 and the star's right edge -390 + 28 = -362,
        // which leaves a gap of 22.
        var label = DialogKit.Label("Line" + index, card, new Vector2(40f, y), new Vector2(760f, 140f), 44f, Palette.Ink, TextAnchor.MiddleLeft);
        label.ShrinkToFit(30f, 44f);
        return label;
    }

    /// <summary>
    /// The star's radius of 24 about the centre at 28 leaves a margin of 4 inside the 56-unit
    /// picture.
    /// </summary>
    private static Engine.Drawing.Sprite HelpStar() => Pictures.Get("Art/Onboarding/HelpStar", 56f, 56f, static a => a.Star(28f, 28f, 24f, Palette.Gold));
}
