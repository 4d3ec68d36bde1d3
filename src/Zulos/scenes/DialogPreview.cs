using Zulos.Art.Items;
using Zulos.Engine.Core;
using Zulos.Engine.Input;
using Zulos.House;
using Zulos.Shell.Dialogs;

namespace Zulos.Scenes;

/// <summary>
/// Developer keys that open the shared dialogs for a look: Ctrl+F5 the coin dialog, Ctrl+F6 the advertisement
/// dialog, Ctrl+F7 the rename window, Ctrl+F8 the tutorial box (Ctrl+F9 at the right, Ctrl+F10 in the middle).
/// </summary>
public sealed class DialogPreview : Component
{
    private const KeyModifiers Ctrl = KeyModifiers.Ctrl;
    private const string SAMPLE_TEXT = "Drag a Zulo to the bath and give it a good scrub!";

    protected override void OnUpdate()
    {
        var input = Game.Input;
        if (input.Pressed(Key.F5, Ctrl))
        {
            var item = SampleItem();
            PurchaseScreen.Instance.OrNull()?.AskPurchase(item?.price ?? 100, item is null ? null : ItemArt.Icon(item));
        }
        else if (input.Pressed(Key.F6, Ctrl))
        {
            var item = SampleItem();
            WatchAdsScreen.Instance.OrNull()?.AskPurchase(item is null ? null : ItemArt.Icon(item));
        }
        else if (input.Pressed(Key.F7, Ctrl))
        {
            Game.Scenes.Find("ChangeName").OrNull()?.GetComponent<ChangeName>().OrNull()?.EnableChangeNameWindow(CharacterObjects.FIRST_TAMAGO_ID);
        }
        else if (input.Pressed(Key.F8, Ctrl) || input.Pressed(Key.F9, Ctrl) || input.Pressed(Key.F10, Ctrl))
        {
            var place = input.Pressed(Key.F8, Ctrl) ? TutorialDialogue.TextAreaPositioning.Left
                : input.Pressed(Key.F9, Ctrl) ? TutorialDialogue.TextAreaPositioning.Right
                : TutorialDialogue.TextAreaPositioning.Middle;
            TutorialDialogue.instance.OrNull()?.EnableDialogue(SAMPLE_TEXT, place, enableBackgroundColoring: true);
        }
    }

    private static ItemInfo? SampleItem()
    {
        var items = Inventory.instance.OrNull()?.items;
        return items?.Find(static i => i.price > 0);
    }
}
