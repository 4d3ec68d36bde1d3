using Zulos.Engine.Core;
using Zulos.Engine.Drawing;

namespace Zulos.Outfits;

/// <summary>Saving a picture to the device's photo gallery: there is no gallery on the desktop, so it always fails.</summary>
public sealed class InicializeScreenCapture : Component
{
    public Texture? picture;

    /// <summary>Asks for "Test Picture" ("This is a description.") in the gallery; nothing is saved and the caller sees why.</summary>
    public void CaptureScreenshot() =>
        throw new NotImplementedException("Saving \"Test Picture\" (This is a description.) to the photo gallery is not implemented.");
}
