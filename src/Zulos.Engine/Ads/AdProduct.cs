/*
 * Holds the wording and two colours of each made-up product, with a fixed list to pick from;
 * AdOverlay fills the screen with the backdrop colour and paints the badge in the accent colour.
 */
using Zulos.Engine.Drawing;

namespace Zulos.Engine.Ads;

/// <summary>A made-up product that the stand-in advertisements praise.</summary>
internal sealed record AdProduct(string Name, string Tagline, string Badge, Color Backdrop, Color Accent)
{
    public static readonly AdProduct[] All =
    [
        new("Bubble Pop Soda", "now with more fizz!", "POP!", Color.FromHex("7EC8E3"), Color.FromHex("FF7B6B")),
        new("Snuggle Socks", "warm toes, happy hearts", "COZY", Color.FromHex("CDB4DB"), Color.FromHex("5DBB63")),
        new("Cloud Crunch Cereal", "the breakfast that floats", "YUM", Color.FromHex("FFD6BA"), Color.FromHex("8E7DBE")),
    ];
}
