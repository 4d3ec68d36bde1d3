using Zulos.Engine.Core;
using Zulos.Engine.UI;

namespace Zulos.Shell.Localisation;

/// <summary>Lets an interface text on the same object be filled by the translations.</summary>
public sealed class UiTextLabel : Component, ITextLabel
{
    public string Text
    {
        get => Label()?.Value ?? "";
        set
        {
            var label = Label();
            if (label is not null)
            {
                label.Value = value;
            }
        }
    }

    private Text? Label() => GameObject.GetComponent<Text>().OrNull();
}
