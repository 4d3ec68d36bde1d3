using Zulos.Engine.Core;
using Zulos.Engine.UI;

namespace Zulos.Shell.UI;

/// <summary>Lets an image take the pointer only where its picture is not clear, so odd shapes don't catch taps beside them.</summary>
public sealed class ImageRaycastAlphaLimit : Component
{
    private const float AlphaLimit = 0.001f;

    protected override void OnEnabled()
    {
        var image = GetComponent<Image>().OrNull();
        if (image is not null)
        {
            image.AlphaHitThreshold = AlphaLimit;
        }
    }
}
