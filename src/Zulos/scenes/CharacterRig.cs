using System.Numerics;
using Zulos.Art.Characters;
using Zulos.Art.Outfits;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Scenes;

/// <summary>
/// The layers of a character's body: one body part per outfit slot, back to front, each at its depth in the
/// character (the part's z while the character stands at z 0), second layers as the first child one order above.
/// </summary>
public static class CharacterRig
{
    /// <summary>The slots back to front with their depth: trunc(depth) is the part's order within the character.</summary>
    public static IReadOnlyList<(Slot slot, float depth)> Layers { get; } =
    [
        (Slot.BackHair, 0.5f),
        (Slot.Body, 1.5f),
        (Slot.Socks, 2.5f),
        (Slot.Pants, 3.5f),
        (Slot.Shoes, 4.5f),
        (Slot.Shirt, 5.5f),
        (Slot.Outfit, 6.5f),
        (Slot.Coat, 8.5f),
        (Slot.PropNeck, 10.3f),
        (Slot.Head, 10.6f),
        (Slot.Blush, 11.2f),
        (Slot.Mouth, 11.4f),
        (Slot.Eyes, 11.6f),
        (Slot.Earrings, 12.3f),
        (Slot.Hair, 12.6f),
        (Slot.Eyebrow, 13.2f),
        (Slot.FaceProp, 13.4f),
        (Slot.PropHair, 13.6f),
    ];

    /// <summary>The default outfit the body parts start with (the registry's table; Body and Head wear 1).</summary>
    public static int DefaultId(Slot slot) => slot switch
    {
        Slot.Blush or Slot.Body or Slot.Eyebrow or Slot.Eyes or Slot.Head or Slot.Mouth => 1,
        Slot.Hair => 70,
        Slot.Pants => 87,
        Slot.Shirt => 31,
        Slot.Shoes => 55,
        Slot.Socks => 24,
        _ => 0,
    };

    /// <summary>
    /// Adds the parts under <paramref name="body"/>: the outfit of each slot from <paramref name="outfitOf"/> (0 for
    /// nothing), the character's colours on the tinted renderers and the orders for a character standing at
    /// <paramref name="y"/>. With <paramref name="register"/> each carries a <see cref="BodyPart"/>.
    /// </summary>
    public static void Build(Transform body, int colourId, float y, Func<Slot, int> outfitOf, bool register = true)
    {
        ArgumentNullException.ThrowIfNull(body);
        ArgumentNullException.ThrowIfNull(outfitOf);
        foreach (var (slot, depth) in Layers)
        {
            var id = outfitOf(slot);
            var part = GameObject.Create(slot.ToString(), body);
            part.Transform.LocalPosition = new Vector3(0f, 0f, -depth);
            var order = BodyPart.SortingOrderAt(depth, y);
            part.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = id == 0 ? null : OutfitArt.Worn(slot, id);
                r.SortingOrder = order;
                r.Color = PrimaryColour(slot, colourId);
            });
            if (OutfitArt.HasSecondLayer(slot))
            {
                var second = GameObject.Create(slot + "_1", part.Transform);
                second.Transform.LocalPosition = new Vector3(0f, 0f, -0.01f);
                second.AddComponent<SpriteRenderer>(r =>
                {
                    r.Sprite = id == 0 ? null : OutfitArt.Worn(slot, id, secondLayer: true);
                    r.SortingOrder = order + 1;
                    r.Color = slot == Slot.Eyes ? RigColours.Iris(colourId) : RigColours.Skin(colourId);
                });
            }

            if (register)
            {
                part.AddComponent<BodyPart>(p => p.category = slot);
            }
        }
    }

    /// <summary>The shadow's sprite renderer, drawn behind every part of a character at <paramref name="y"/>.</summary>
    public static SpriteRenderer Shadow(Transform character, float y)
    {
        var shadow = GameObject.Create("Shadow", character);
        shadow.Transform.LocalPosition = new Vector3(0f, 4f, 1f);
        return shadow.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = BodyArt.Shadow();
            r.SortingOrder = -(int)MathF.Truncate(y) - 1;
        });
    }

    /// <summary>Shows an expression's face on a rig built here (for a picture of the faces; characters use their expressions).</summary>
    public static void ShowFace(Transform body, FaceSprites face)
    {
        ArgumentNullException.ThrowIfNull(body);
        Put(body, "Eyes", face.Eye);
        Put(body, "Eyes/Eyes_1", face.EyeAlternative);
        Put(body, "Eyebrow", face.Eyebrow);
        Put(body, "Mouth", face.Mouth);
        Put(body, "Blush", face.Makeup);
    }

    private static void Put(Transform body, string path, Sprite? sprite)
    {
        if (sprite is not null && body.Find(path)?.GameObject.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Sprite = sprite;
        }
    }

    private static Color PrimaryColour(Slot slot, int id) => slot switch
    {
        Slot.Body or Slot.Head => RigColours.Skin(id),
        Slot.Hair or Slot.BackHair => RigColours.Hair(id),
        Slot.Eyebrow => RigColours.Eyebrow(id),
        _ => Color.White,
    };
}
