/*
 * Times the drawing of catalogue items, type by type, and then the synthesis of the clips whose
 * names do not start with Music. Each part makes one item or clip before its clock starts, which
 * keeps first-call costs out of the figure.
 */
using System.Diagnostics;
using Zulos.Art.Items;
using Zulos.Art.Sound;
using Zulos.Assets;
using Zulos.House;

namespace Zulos.Bench;

/// <summary>How long the game's pictures and sounds take to make: item art by type, and the short sound clips.</summary>
public static class PaintBench
{
    public static void Run(int perType)
    {
        foreach (var type in new[] { Inventory.ItemTypes.Food, Inventory.ItemTypes.Furniture, Inventory.ItemTypes.Deco, Inventory.ItemTypes.Background })
        {
            var rows = GameAssets.CatalogueItems().Where(r => r.itemType == type).Take(perType).ToList();
            // Needs at least one catalogue row of this type, so perType must be 1 or more.
            ItemArt.Icon(rows[0]);
            var clock = Stopwatch.StartNew();
            foreach (var row in rows)
            {
                ItemArt.Picture(row);
                ItemArt.Icon(row);
            }

            // Each row is drawn twice, as picture and icon, so 12 rows are averaged over 24.
            Console.WriteLine($"item art, {type}: {clock.Elapsed.TotalMilliseconds / (rows.Count * 2):F2} ms a picture over {rows.Count * 2}");
        }

        SoundBank.Synthesise("Click");
        var watch = Stopwatch.StartNew();
        foreach (var name in SoundBank.Names.Where(n => !n.StartsWith("Music", StringComparison.Ordinal)))
        {
            SoundBank.Synthesise(name);
        }

        Console.WriteLine($"sound bank: the short clips in {watch.Elapsed.TotalMilliseconds:F1} ms");
    }
}
