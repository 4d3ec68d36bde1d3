/*
 * Checks the painted art for characters: outfit layers and icons, expression faces and the dirt
 * overlay. The outfit theory goes through an AssetStore, so it tests address, registration and
 * painter together, while the other tests call the art classes directly and compare raw pixels.
 * Pixel data is read as four bytes per pixel with alpha last, which the helpers at the end of the
 * class rely on. Sprite names matter as much as pixels, because the id of a worn outfit is read
 * back from them.
 */
using Zulos.Art.Characters;
using Zulos.Art.Outfits;
using Zulos.Assets;
using Zulos.Engine.Assets;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;
using Expr = Zulos.Characters.ExpressionHandler.Expressions;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Tests.Art;

public sealed class OutfitArtTests
{
    /// <summary>The Body and Head defaults, every 9th id of each slot and each slot's highest id.</summary>
    public static TheoryData<Slot, int> Sampled()
    {
        var data = new TheoryData<Slot, int> { { Slot.Body, 1 }, { Slot.Head, 1 } };
        foreach (var slot in GameAssets.CatalogueOutfits().GroupBy(o => o.category))
        {
            var highest = slot.Max(o => o.id);
            // A remainder of 1 picks ids 1, 10, 19 and so on. The highest id joins them even when
            // it falls between, as 85 would (85 % 9 is 4). Id 0 is kept out, even where it is the
            // highest id of its slot.
            foreach (var id in slot.Select(o => o.id).Where(id => id > 0 && (id % 9 == 1 || id == highest)))
            {
                data.Add(slot.Key, id);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Sampled))]
    public void Every_outfit_row_has_its_painted_layer_icon_and_second_layer_named_by_its_id(Slot slot, int id)
    {
        // An empty scene is enough here: the game exists to own the store, and the pictures are
        // registered by hand below.
        using var game = new HeadlessGame(new SceneList().Add(new SceneDefinition("Test", _ => { })));
        var store = AssetStore.For(game.Game);
        GameAssets.RegisterAll(store);
        var name = id.ToString(System.Globalization.CultureInfo.InvariantCulture);

        var layer = Load(store, GameAddresses.Outfit(slot.ToString(), id));
        Assert.Equal(name, layer.Name);
        // More than 20 mostly opaque pixels are asked for, so an empty or nearly invisible layer
        // fails.
        Assert.True(Opaque(layer) > 20, $"{slot} {id} paints nothing");
        // The store must hand out the very object that OutfitArt.Worn returns, not a second
        // painting of the same picture.
        Assert.Same(OutfitArt.Worn(slot, id), layer);
        // Body and Head are left out of the icon check; nothing is claimed about icons for them.
        if (slot is not (Slot.Body or Slot.Head))
        {
            Assert.Equal(name, Load(store, GameAddresses.Outfit(slot.ToString(), id, icon: true)).Name);
        }

        var second = GameAddresses.Outfit(slot.ToString(), id, secondLayer: true);
        // This holds in both directions: a slot with a second layer must have it registered, and a
        // slot without one must not.
        Assert.Equal(OutfitArt.HasSecondLayer(slot), store.Exists(second));
        if (store.Exists(second))
        {
            Assert.Equal(name + "_1", Load(store, second).Name);
        }
    }

    [Theory]
    [InlineData(Slot.Hair)]
    [InlineData(Slot.Coat)]
    [InlineData(Slot.Eyes)]
    [InlineData(Slot.Mouth)]
    [InlineData(Slot.Shoes)]
    [InlineData(Slot.PropHair)]
    [InlineData(Slot.Socks)]
    public void Two_ids_of_one_slot_are_drawn_differently(Slot slot)
    {
        // Neighbouring ids are compared, from 1 with 2 up to 8 with 9. A painter that repeats
        // itself at a longer interval would still pass.
        for (var id = 1; id < 9; id++)
        {
            Assert.False(SamePixels(OutfitArt.Picture(slot, id), OutfitArt.Picture(slot, id + 1)), $"{slot} {id} and {id + 1}");
        }

        Assert.False(SamePixels(OutfitArt.Icon(slot, 3), OutfitArt.Icon(slot, 4)));
    }

    [Theory]
    [InlineData(Slot.Hair, false)]
    [InlineData(Slot.BackHair, false)]
    [InlineData(Slot.Eyebrow, false)]
    [InlineData(Slot.Head, false)]
    [InlineData(Slot.Eyes, true)]
    [InlineData(Slot.Coat, true)]
    public void Tinted_layers_are_neutral_light_with_a_dark_outline_so_the_tint_gives_the_colour(Slot slot, bool secondLayer)
    {
        var pixels = OutfitArt.Picture(slot, 4, secondLayer).Texture.Pixels!;
        for (var i = 0; i < pixels.Length; i += 4)
        {
            // Pixels that are not almost fully opaque are skipped, since blended edges would give
            // colours that belong to neither fill nor outline.
            if (pixels[i + 3] < 250)
            {
                continue;
            }

            var (r, g, b) = (pixels[i], pixels[i + 1], pixels[i + 2]);
            // Neutral means that the strongest and weakest channels differ by 24 at most. So (240,
            // 230, 220) passes with a spread of 20, (80, 20, 20) passes as dark outline because
            // its maximum is below 90, and (200, 120, 120) fails both tests.
            var neutral = Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) <= 24;
            Assert.True(neutral || Math.Max(r, Math.Max(g, b)) < 90, $"{slot}: ({r}, {g}, {b}) at {i / 4}");
        }
    }

    [Fact]
    public void The_fourteen_expressions_have_faces_of_their_own_and_none_changes_nothing()
    {
        Assert.Equal(14, ExpressionFaces.All.Count);
        // Each face is reduced to one string of hashes, so that Distinct compares pictures by
        // content and not by reference.
        var faces = ExpressionFaces.All.Select(e => Signature(ExpressionFaces.Sprites(e))).ToList();
        Assert.Equal(14, faces.Distinct().Count());
        // The default value has no sprite in any part, which leaves the worn face as it is.
        Assert.Equal(default, ExpressionFaces.Sprites(Expr.NONE));
        // Asking twice must give the same sprite object, so a face is not repainted on each
        // request.
        Assert.Same(ExpressionFaces.Sprites(Expr.Happy).Mouth, ExpressionFaces.Sprites(Expr.Happy).Mouth);

        // Closed eyes cover the worn iris with an empty layer; Blink changes the eyes alone.
        Assert.Equal(0, Opaque(ExpressionFaces.Sprites(Expr.Sleeping).EyeAlternative!));
        var blink = ExpressionFaces.Sprites(Expr.Blink);
        Assert.Equal((null, null, null), (blink.Eyebrow, blink.Mouth, blink.Makeup));
    }

    [Fact]
    public void The_dirt_template_holds_its_spots_and_the_flies_under_Flies()
    {
        using var game = new HeadlessGame(new SceneList().Add(new SceneDefinition("Test", _ => { })));
        var dirt = GameObject.Instantiate(DirtArt.Template());
        Assert.Equal("Dirtness(Clone)", dirt.Name);
        var flies = dirt.Transform.Find("Flies")!;
        Assert.Equal(DirtArt.FlyCount, flies.ChildCount);
        // The extra child is the Flies object, which sits beside the spots under the same root.
        Assert.Equal(DirtArt.Spots + 1, dirt.Transform.ChildCount);
        Assert.NotNull(flies.GameObject.GetComponent<SpriteRenderer>());
        Assert.False(SamePixels(DirtArt.Fly(0), DirtArt.Fly(1)));
        // Index 3 of every group of four is alpha; at least one pixel of the overlay has to be
        // visible.
        Assert.Contains(DirtArt.Overlay().Texture.Pixels!.Where((_, i) => i % 4 == 3), a => a > 20);
    }

    /// <summary>
    /// Loads a sprite synchronously: CompleteAll finishes the pending request, so no frame has to
    /// be stepped before the result is read. The address is the failure message, which tells the
    /// theory's many rows apart.
    /// </summary>
    private static Sprite Load(AssetStore store, string address)
    {
        Assert.True(store.Exists(address), address);
        var handle = store.LoadAsync(address);
        store.CompleteAll();
        Assert.True(handle.Succeeded, address);
        return handle.Result!;
    }

    /// <summary>
    /// Counts the pixels whose alpha is above 128, so faint shadows and soft edges do not count as
    /// paint.
    /// </summary>
    private static int Opaque(Sprite sprite) => sprite.Texture.Pixels!.Where((_, i) => i % 4 == 3).Count(a => a > 128);

    /// <summary>
    /// Equal widths and equal byte counts also imply equal heights, so the height needs no check of
    /// its own.
    /// </summary>
    private static bool SamePixels(Sprite a, Sprite b) =>
        a.Texture.Width == b.Texture.Width && a.Texture.Pixels!.AsSpan().SequenceEqual(b.Texture.Pixels);

    /// <summary>
    /// A missing part becomes "-" and keeps its place between the separators, so the same picture
    /// used as an eye or as a mouth gives different signatures.
    /// </summary>
    private static string Signature(FaceSprites face) => string.Join("|",
        new[] { face.Eye, face.EyeAlternative, face.Eyebrow, face.Mouth, face.Makeup }
            .Select(s => s is null ? "-" : Convert.ToHexString(System.Security.Cryptography.SHA1.HashData(s.Texture.Pixels!))));
}
