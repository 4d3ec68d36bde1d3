using Zulos.Engine.Core;
using Zulos.Engine.Drawing;

namespace Zulos.Shell.Localisation;

/// <summary>Lets a plain text renderer on the same object be filled by the translations.</summary>
public sealed class TextRendererLabel : Component, ITextLabel
{
    public string Text
    {
        get => Renderer()?.Text ?? "";
        set
        {
            var renderer = Renderer();
            if (renderer is not null)
            {
                renderer.Text = value;
            }
        }
    }

    private TextRenderer? Renderer() => GameObject.GetComponent<TextRenderer>().OrNull();
}
