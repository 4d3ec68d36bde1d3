/*
 * Checks the painted pictures of catalogue items: that they load through the asset store under
 * their addresses, that neighbouring items can be told apart, and that a bed and its blanket line
 * up. Sample chooses the rows for the loading test, and Look measures a sprite by its visible
 * pixels and the variety of its colours. The limits are rough shares of the picture, meant to
 * catch empty or flat painting without fixing the exact look.
 */
using Zulos.Art.Items;
using Zulos.Assets;
using Zulos.Engine.Assets;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Hosting;
using Zulos.House;
using Types = Zulos.House.Inventory.ItemTypes;

namespace Zulos.Tests.Art;

public sealed class ItemArtTests
{
    // Every seventh row, every bed and every background: each family and subtype is met several times.
    private static List<ItemInfo> Sample() =>
        GameAssets.CatalogueItems().Where((r, k) => k % 7 == 0 || ItemArt.IsBed(r) || r.itemType == Types.Background).ToList();

    /// <summary>
    /// Colours are counted after dropping the low four bits of each channel, so faint shading does
    /// not pass for variety. A pixel of (200, 100, 50) becomes 12, 6 and 3, packed as 12 + 6 × 16 +
    /// 3 × 256 = 876.
    /// </summary>
    private static (int visible, int colours) Look(Sprite sprite)
    {
        var px = sprite.Texture.Pixels!;
        var visible = 0;
        var colours = new HashSet<int>();
        for (var i = 0; i < px.Length; i += 4)
        {
            if (px[i + 3] > 0)
            {
                visible++;
                colours.Add((px[i] >> 4) | ((px[i + 1] >> 4) << 4) | ((px[i + 2] >> 4) << 8));
            }
        }

        return (visible, colours.Count);
    }

    [Fact]
    public void Every_sampled_row_loads_its_own_painted_picture_and_icon_by_its_address_named_by_its_id()
    {
        // The scene is empty because the game is only needed as the owner of the asset store.
        using var game = new HeadlessGame(new SceneList().Add(new SceneDefinition("Test", _ => { })));
        var store = AssetStore.For(game.Game);
        GameAssets.RegisterAll(store);
        var loads = new List<(ItemInfo row, string name, bool icon, AssetHandle<Sprite> handle)>();
        foreach (var row in Sample())
        {
            var type = row.itemType.ToString();
            var id = row.itemID.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Loads are only started here and their handles kept; results are read after
            // CompleteAll has finished them. Picture and icon carry the same name, the bare id,
            // and differ by address.
            loads.Add((row, id, false, store.LoadAsync(GameAddresses.Item(row.itemID, type))));
            loads.Add((row, id, true, store.LoadAsync(GameAddresses.Item(row.itemID, type, icon: true))));
            if (ItemArt.IsBed(row))
            {
                // A bed has a second picture, the blanket, whose name is the id followed by _1.
                loads.Add((row, id + "_1", false, store.LoadAsync(GameAddresses.Item(row.itemID, type, secondLayer: true))));
            }
        }

        store.CompleteAll();
        // Guards against a sample that has shrunk so far that the loop below would prove little.
        Assert.True(loads.Count > 200);
        foreach (var (row, name, icon, handle) in loads)
        {
            var what = $"{row.itemType} {row.subTypeFurniture}{row.subTypesDecoration} {name} icon={icon}";
            Assert.True(handle.Succeeded, what);
            var sprite = handle.Result!;
            Assert.Equal(name, sprite.Name);
            var (visible, colours) = Look(sprite);
            var t = sprite.Texture;
            Assert.True(visible > t.Width * t.Height / 8, $"{what} is mostly see-through.");
            Assert.True(colours > 12, $"{what} is nearly one colour.");
            if (icon)
            {
                // The real icon, not the stand-in square.
                Assert.Equal((ItemArt.IconSize, ItemArt.IconSize), (sprite.Size.X, sprite.Size.Y));
            }
        }

        // Makes sure that background 1 was among the loads, and that its address names its type.
        Assert.Contains(loads, l => l.handle.Address.Contains("Background", StringComparison.Ordinal) && l.name == "1");
    }

    [Fact]
    public void Neighbouring_ids_of_each_subtype_look_different()
    {
        // Rows are grouped by type and both subtypes, and food is cut off after id 12. Each group
        // must hold at least two different ids, because rows[1] is read without a check.
        var groups = GameAssets.CatalogueItems()
            .Where(r => r.itemType != Types.Food || r.itemID <= 12)
            .GroupBy(r => (r.itemType, r.subTypeFurniture, r.subTypesDecoration));
        foreach (var group in groups)
        {
            var rows = group.DistinctBy(r => r.itemID).Take(2).ToArray();
            var a = ItemArt.Icon(rows[0]).Texture.Pixels!;
            var b = ItemArt.Icon(rows[1]).Texture.Pixels!;
            var differing = 0;
            for (var i = 0; i < a.Length; i += 4)
            {
                // A pixel differs when its three channels together are more than 60 apart: 20 on
                // each channel is exactly 60 and does not count. Both icons must have the same
                // size, as one index runs through both.
                differing += Math.Abs(a[i] - b[i]) + Math.Abs(a[i + 1] - b[i + 1]) + Math.Abs(a[i + 2] - b[i + 2]) > 60 ? 1 : 0;
            }

            // Length / 4 is the number of pixels, so more than a twentieth of them must differ.
            Assert.True(differing > a.Length / 4 / 20, $"{group.Key}: {rows[0].itemID} and {rows[1].itemID} look alike.");
        }
    }

    [Fact]
    public void A_bed_and_its_blanket_share_one_size_and_the_blanket_lies_over_the_mattress()
    {
        var bed = GameAssets.CatalogueItems().First(ItemArt.IsBed);
        var frame = ItemArt.Picture(bed);
        var blanket = ItemArt.Picture(bed, secondLayer: true);
        // The first bed in the catalogue has id 10, so this check depends on the catalogue's
        // order.
        Assert.Equal(("10", "10_1"), (frame.Name, blanket.Name));
        Assert.Equal(frame.Size, blanket.Size);
        Assert.Equal(frame.Pivot, blanket.Pivot);

        // The blanket is only part of the bed, and most of it covers the frame.
        int Visible(Sprite s) => Look(s).visible;
        var both = 0;
        for (var i = 3; i < frame.Texture.Pixels!.Length; i += 4)
        {
            // Comparing by index is only meaningful because both layers were just shown to have
            // the same size.
            both += frame.Texture.Pixels[i] > 0 && blanket.Texture.Pixels![i] > 0 ? 1 : 0;
        }

        // If the frame shows 10000 pixels, the blanket must show between 2000 and 9000, and more
        // than 80 % of those must lie on visible parts of the frame.
        Assert.InRange(Visible(blanket), Visible(frame) / 5, Visible(frame) * 9 / 10);
        Assert.True(both > Visible(blanket) * 0.8f);
    }
}
