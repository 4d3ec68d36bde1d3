namespace Zulos.Shell.Ads;

/// <summary>A banner's size in virtual pixels.</summary>
public readonly record struct BannerSize(int width, int height)
{
    /// <summary>The full width of the screen at a phone's usual banner height.</summary>
    public static readonly BannerSize SmartBanner = new(1080, 150);
}
