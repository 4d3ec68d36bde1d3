/*
 * Lays out a still picture of the character art: a captioned grid of faces above a grid of 25
 * dressed figures. Build makes a root, shadow and empty body through Figure, then has CharacterRig
 * fill that body with parts, without the BodyPart component. Outfits come from Pick, which shares
 * one seeded random source, so the order of its calls decides the result.
 */
using System.Numerics;
using Zulos.Art;
using Zulos.Art.Characters;
using Zulos.Assets;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Scenes;

/// <summary>
/// A developer's check outside the build list (reached with --scene CharacterSheet): one character in every
/// expression, and all 25 characters in random outfits, so the character art can be judged at a glance.
/// </summary>
public static class CharacterSheetScene
{
    public const string Name = "CharacterSheet";

    public static SceneDefinition Definition => new(Name, Build);

    private static void Build(Game game)
    {
        SceneKit.MainCamera(Palette.Cream);
        SceneKit.Picture("Background", null, BackgroundArt.Soft("Art/Background/Sheet", Palette.Cream, Palette.Peach), Vector2.Zero, order: -100);
        var faces = ExpressionFaces.All;
        for (var i = 0; i < faces.Count; i++)
        {
            // Seven to a row, centred on x 0: face 8 lands in column 1 of row 1, at -300, 470.
            var at = new Vector2(((i % 7) - 3f) * 150f, 700f - ((i / 7) * 230f));
            var body = Figure("Face " + faces[i], at, 0.62f);
            CharacterRig.Build(body, 1, 0f, CharacterRig.DefaultId, register: false);
            // Must follow Build, since it looks the parts up by name and swaps their sprites.
            CharacterRig.ShowFace(body, ExpressionFaces.Sprites(faces[i]));
            SceneKit.Label("Caption " + i, null, faces[i].ToString(), at + new Vector2(0f, -18f), 20f, Palette.Ink, order: 200);
        }

        // The fixed seed repeats the same outfits on each run; adding a slot or changing a chance
        // shifts the later draws.
        var random = new Random(7);
        var highest = GameAssets.CatalogueOutfits().GroupBy(o => o.category).ToDictionary(g => g.Key, g => g.Max(o => o.id));
        for (var id = 0; id < 25; id++)
        {
            var at = new Vector2(((id % 5) - 2f) * 210f, 200f - ((id / 5) * 250f));
            var outfit = CharacterRig.Layers.ToDictionary(l => l.slot, l => Pick(random, l.slot, highest));
            var body = Figure("Character " + id, at, 0.85f);
            CharacterRig.Build(body, id, 0f, s => outfit[s], register: false);
        }
    }

    private static Transform Figure(string name, Vector2 at, float scale)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        CharacterRig.Shadow(go.Transform, 0f);
        var body = GameObject.Create("Body", go.Transform);
        return body.Transform;
    }

    // Worn pieces by chance: the face always, a coat, dress, hat or glasses now and then.
    private static int Pick(Random random, Slot slot, Dictionary<Slot, int> highest)
    {
        if (slot is Slot.Body or Slot.Head)
        {
            return 1;
        }

        var chance = slot switch
        {
            Slot.Eyes or Slot.Mouth or Slot.Eyebrow or Slot.Hair or Slot.Shoes or Slot.Pants or Slot.Shirt => 1f,
            Slot.Coat or Slot.Outfit or Slot.FaceProp or Slot.Earrings or Slot.PropNeck => 0.3f,
            _ => 0.55f,
        };
        // The upper bound of Next is exclusive, hence the + 1 to include the highest id.
        // NextDouble stays below 1, so a chance of 1 always passes. A slot drawn here needs an
        // outfit in the catalogue, or the lookup throws.
        return random.NextDouble() < chance ? random.Next(1, highest[slot] + 1) : 0;
    }
}
