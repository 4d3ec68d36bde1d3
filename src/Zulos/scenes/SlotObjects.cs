using System.Numerics;
using Zulos.Art;
using Zulos.Art.Characters;
using Zulos.Art.Outfits;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.Shell;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Scenes;

/// <summary>
/// The character slot cards of the inventory's characters' page, one a character by id, and the card pieces the
/// other character grids copy: the portrait template and a bare card.
/// </summary>
public static partial class SlotObjects
{
    public const string LOCKED_WINDOW_NAME = "LockedWindow";
    public const string PORTRAIT_NAME = "TeenBodyImages";
    public const float CardWidth = 230f;
    public const float CardHeight = 300f;

    /// <summary>The portrait's size: the character's whole frame at this scale.</summary>
    public const float PortraitScale = 0.8f;

    /// <summary>The hours a play-time slot needs past the first twelve ids.</summary>
    public const int FIRST_TIME_SLOT = 13;

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Hidden = new(0f, 0f, 0f, 0f);

    private static Template? portrait;

    /// <summary>The portrait: the character's 18 layers, back to front, each image placed where its slot paints.</summary>
    public static Template Portrait => portrait ??= new Template(PORTRAIT_NAME, BuildPortrait, ui: true);

    /// <summary>The route of a slot: the slot id is the character's.</summary>
    public static NubiSlotStruct Route(int id) => new()
    {
        slotID = id,
        characterID = id,
        isRateUs = id == 0,
        isAdsLocked = id is >= 2 and < FIRST_TIME_SLOT,
        isTimeLocked = id >= FIRST_TIME_SLOT,
        timeToUnlock = id >= FIRST_TIME_SLOT ? id - (FIRST_TIME_SLOT - 1) : 0f,
    };

    /// <summary>The 25 cards under the roster's slot container (the characters' page when the tray built one).</summary>
    public static void Build(TamagoHandler roster)
    {
        var slots = roster.slotsTransform.OrNull() ?? new GameObject("NubiSlots").Transform;
        roster.slotsTransform = slots;
        for (var id = 0; id < TamagoHandler.maxTamagoCount; id++)
        {
            var route = Route(id);
            var slot = Card(slots, route, shouldUpdate: true);
            slot.isLocked = id != CharacterObjects.FIRST_TAMAGO_ID;
            slot.lockedWindow.OrNull()?.SetActive(slot.isLocked);
        }
    }

    /// <summary>
    /// One card: its soft plate (the button), the portrait placed at its start, the name, the frosted lock cover with
    /// the mystery friend and the route badge, and the green house badge. Grids elsewhere call it with
    /// <paramref name="shouldUpdate"/> off and use the card as they need.
    /// </summary>
    public static NubiSlotHandler Card(Transform parent, NubiSlotStruct values, bool shouldUpdate)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var id = values.characterID;
        var card = UiKit.Rect("NubiSlot " + values.slotID, parent, Top, new Vector2(CardWidth, CardHeight), Vector2.Zero);
        card.GameObject.AddComponent<Image>(i =>
        {
            i.Color = Palette.Lighter(Palette.Sky, 0.55f);
            i.CornerRadius = 36f;
        });
        card.GameObject.AddComponent<Outline>(o =>
        {
            o.Color = Palette.Outline;
            o.Width = Palette.OutlineWidth;
        });
        card.GameObject.AddComponent<Button>();

        var name = UiKit.Label("Name", card, CharacterObjects.Names[Math.Clamp(id, 0, CharacterObjects.Names.Count - 1)], new Vector2(0.5f, 0f), new Vector2(CardWidth - 24f, 48f), new Vector2(0f, 34f), 34f);
        name.ShrinkToFit(UiKit.LeastNameSize, 34f);

        var locked = UiKit.Rect(LOCKED_WINDOW_NAME, card, Centre, new Vector2(CardWidth, CardHeight), Vector2.Zero);
        locked.GameObject.AddComponent<Image>(i =>
        {
            i.Color = Palette.Lighter(Palette.Lilac, 0.6f).WithAlpha(0.96f);
            i.CornerRadius = 36f;
            i.RaycastTarget = false;
        });
        locked.GameObject.AddComponent<Outline>(o =>
        {
            o.Color = Palette.Outline.WithAlpha(0.35f);
            o.Width = Palette.OutlineWidth;
        });
        var mystery = UiKit.Rect("MysteryFriend", locked, Top, new Vector2(SlotArt.MysteryWidth, SlotArt.MysteryHeight), new Vector2(0f, -130f));
        mystery.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = SlotArt.Mystery(RigColours.Skin(id));
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        RouteBadge(locked, values);

        var active = UiKit.Rect("AlreadyActive", card, Vector2.One, new Vector2(SlotArt.BadgeSize, SlotArt.BadgeSize), new Vector2(-34f, -34f));
        active.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = SlotArt.HouseBadge();
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        active.GameObject.SetActive(false);

        return card.GameObject.AddComponent<NubiSlotHandler>(s =>
        {
            s.nubiSlot = values;
            s.nubiBodyPrefab = Portrait;
            s.lockedWindow = locked.GameObject;
            s.alreadyActiveWindow = active.GameObject;
            s.nubiNameSlot = name;
            s.shouldUpdate = shouldUpdate;
        });
    }

    // The way the slot opens, in its corner: a video, a star, or a clock with its hours.
    private static void RouteBadge(RectTransform locked, NubiSlotStruct values)
    {
        var sprite = values.isAdsLocked ? HouseUiArt.VideoBadge() : values.isRateUs ? SlotArt.StarBadge() : values.isTimeLocked ? SlotArt.ClockBadge() : null;
        var badge = UiKit.Rect("RouteBadge", locked, new Vector2(0.5f, 0f), new Vector2(SlotArt.BadgeSize, SlotArt.BadgeSize), new Vector2(values.isTimeLocked ? -44f : 0f, 50f));
        badge.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.PreserveAspect = true;
            i.RaycastTarget = false;
            i.Color = sprite is null ? Hidden : Color.White;
        });
        if (values.isTimeLocked)
        {
            var hours = UiKit.Label("Hours", badge, NubiSlotUnlockWindow.Hours(values.timeToUnlock) + " h", new Vector2(1f, 0.5f), new Vector2(100f, 56f), new Vector2(52f, 0f), 38f, TextAnchor.MiddleLeft);
            hours.ShrinkToFit(24f, 38f);
        }
    }

    private static void BuildPortrait(GameObject go)
    {
        var rect = go.RectTransform!;
        var size = new Vector2(RigFrame.Width, RigFrame.Height) * PortraitScale;
        rect.AnchorMin = Top;
        rect.AnchorMax = Top;
        rect.SizeDelta = size;
        var holder = go.AddComponent<CharacterSlotsHolder>();
        foreach (var (slot, _) in CharacterRig.Layers)
        {
            var layer = Layer(slot.ToString(), rect, slot, second: false);
            if (OutfitArt.HasSecondLayer(slot))
            {
                Layer(slot + "_1", layer.RectTransform, slot, second: true);
            }

            holder.bodyparts.Add(layer.GameObject.AddComponent<NubiSlotBodypart>(p => p.outfitClass = slot));
        }
    }

    // A layer's image over exactly the rectangle of the frame its slot paints, so every layer lines up.
    private static Image Layer(string name, RectTransform parent, Slot slot, bool second)
    {
        var region = RigFrame.Region(slot);
        var layer = GameObject.CreateUI(name, parent).RectTransform!;
        layer.Pivot = new Vector2(0f, 1f);
        if (!second)
        {
            layer.AnchorMin = new Vector2(0f, 1f);
            layer.AnchorMax = new Vector2(0f, 1f);
            layer.AnchoredPosition = new Vector2(region.Left, -region.Top) * PortraitScale;
            layer.SizeDelta = new Vector2(region.Width, region.Height) * PortraitScale;
        }
        else
        {
            DialogKit.Stretch(layer);
        }

        return layer.GameObject.AddComponent<Image>(i =>
        {
            i.Color = Hidden;
            i.RaycastTarget = false;
        });
    }
}
