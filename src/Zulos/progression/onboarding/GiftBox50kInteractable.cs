/*
 * Turns one press on the box into owned and placed items. OnStart gathers the ids and looks up
 * their rows into items, so it must run before OpenBox, which the ClickArea triggers. OpenBox
 * hands out the rows, hides the box, and stores the celebrationBox50k key, which GiftBox50k checks
 * at start to avoid spawning the box again.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Input;
using Zulos.Engine.Tweening;
using Zulos.House;
using Zulos.Shell;
using Zulos.Shell.Audio;

namespace Zulos.Progression;

/// <summary>The celebration box: fifteen decorations and three pieces of furniture that fly into the room when it is pressed.</summary>
public sealed class GiftBox50kInteractable : Component
{
    private const float MOVE_SECONDS = 1f;

    public List<int> decoItems = new();
    public List<int> furnitureItems = new() { 232, 233, 234 };
    public List<ItemInfo?> items = new();

    /// <summary>
    /// Stops a second press within this object's life; the stored key does the same for later
    /// starts.
    /// </summary>
    private bool opened;

    protected override void OnCreate()
    {
        var area = GetComponent<ClickArea>();
        if (area is not null)
        {
            area.Clicked += (_, _) => OpenBox();
        }
    }

    protected override void OnStart()
    {
        // Both ends are included: 270 - 256 + 1 gives the fifteen decorations.
        for (var id = 256; id <= 270; id++)
        {
            decoItems.Add(id);
        }

        var inventory = Inventory.instance.OrNull();
        if (inventory is null)
        {
            // Without an inventory items stays empty, and OpenBox has nothing to place.
            return;
        }

        items.AddRange(inventory.GetItems(decoItems, Inventory.ItemTypes.Deco));
        items.AddRange(inventory.GetItems(furnitureItems, Inventory.ItemTypes.Furniture));
    }

    /// <summary>Places every piece at a random spot near the box, owns each once, and records the box as opened.</summary>
    public void OpenBox()
    {
        if (opened)
        {
            return;
        }

        opened = true;
        SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.Buy);
        var house = GameManager.Instance.OrNull()?.customizeHouse.OrNull();
        var inventory = Inventory.instance.OrNull();
        foreach (var row in items)
        {
            if (row is null)
            {
                Log.Warning("The celebration box holds a piece that is not in the catalogue; it is left out.");
                continue;
            }

            var x = GameRandom.Range(-550, 0);
            var y = GameRandom.Range(-150, 150);
            var piece = house?.InstantiateItem(row);
            piece.OrNull()?.Transform.TweenLocalPosition(new Vector3(x, y, -500f), MOVE_SECONDS).SetEase(Ease.OutQuad);
            // This does not depend on the house: a piece that could not be placed is still set as
            // owned.
            inventory?.SetItemAmmmount(row.itemID, row.itemType, 1);
        }

        GetComponent<HandSinalizerDirection>()?.ClearHand();
        GiftBurst.Play(Transform);
        GameObject.SetActive(false);
        Game.Settings.SetInt(OnboardingKeys.celebrationBox50k, 1);
        Game.Settings.Save();
        GameManager.Instance.OrNull()?.saveHandler.OrNull()?.SaveGame();
    }
}
