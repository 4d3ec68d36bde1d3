using Zulos.Engine.Core;
using Zulos.Engine.UI;

namespace Zulos.Shell.UI;

/// <summary>Sizes an image to its picture once the picture has arrived, then rests.</summary>
public sealed class DecoUpdateSize : Component
{
    protected override void OnUpdate()
    {
        var image = GetComponent<Image>().OrNull();
        if (image?.Sprite is null)
        {
            return;
        }

        image.SetNativeSize();
        Enabled = false;
    }
}
