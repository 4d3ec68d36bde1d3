using Zulos.Engine.Core;

namespace Zulos.Shell.Localisation;

/// <summary>A label that shows the text of one table key each time it is shown.</summary>
public sealed class GetSimpleTranslation : Component
{
    public string textToSearch = "";

    private ITextLabel? label;

    protected override void OnCreate() => label = GetComponent<ITextLabel>();

    protected override void OnEnabled()
    {
        var handler = TranslationHandler.Instance;
        if (label is null || !handler.IsAlive())
        {
            return;
        }

        // Before the first table is loaded, or for a key the table lacks, the label keeps what it shows
        // instead of going blank.
        var text = handler.GetText(textToSearch);
        if (text.Length > 0)
        {
            label.Text = text;
        }
    }
}
