using Zulos.Art.Items;
using Zulos.Engine.Core;
using Zulos.Engine.Input;
using Zulos.House;
using Zulos.Shell.Dialogs;

namespace Zulos.Scenes;

/// <summary>
/// Developer keys that open the shared dialogs for a look: F5 the coin dialog, F6 the advertisement dialog,
/// F7 the rename window, F8 the tutorial box (F9 at the right, F10 in the middle).
/// </summary>
public sealed class DialogPreview : Component
{
    private const string SAMPLE_TEXT = "Drag a Zulo to the bath and give it a good scrub!";

    protected override void OnUpdate()
    {
        var input = Game.Input;
        if (input.GetKeyDown(Key.F5))
        {
            var item = SampleItem();
            PurchaseScreen.Instance.OrNull()?.AskPurchase(item?.price ?? 100, item is null ? null : ItemArt.Icon(item));
        }
        else if (input.GetKeyDown(Key.F6))
        {
            var item = SampleItem();
            WatchAdsScreen.Instance.OrNull()?.AskPurchase(item is null ? null : ItemArt.Icon(item));
        }
        else if (input.GetKeyDown(Key.F7))
        {
            Game.Scenes.Find("ChangeName").OrNull()?.GetComponent<ChangeName>().OrNull()?.EnableChangeNameWindow(CharacterObjects.FIRST_TAMAGO_ID);
        }
        else if (input.GetKeyDown(Key.F8) || input.GetKeyDown(Key.F9) || input.GetKeyDown(Key.F10))
        {
            var place = input.GetKeyDown(Key.F8) ? TutorialDialogue.TextAreaPositioning.Left
                : input.GetKeyDown(Key.F9) ? TutorialDialogue.TextAreaPositioning.Right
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
