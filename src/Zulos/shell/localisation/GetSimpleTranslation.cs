using Zulos.Engine.Core;

namespace Zulos.Shell.Localisation;

/// <summary>A label that shows the text of one table key each time it is shown.</summary>
public sealed class GetSimpleTranslation : Component
{
    public string textToSearch = "";

    /// <summary>Also refills the label at every change of language (and when the first table arrives).</summary>
    public bool followLanguage;

    private ITextLabel? label;

    protected override void OnCreate()
    {
        label = GetComponent<ITextLabel>();
        var handler = TranslationHandler.Instance;
        if (followLanguage && handler.IsAlive())
        {
            handler.onTranslationUpdated += (_, _) => ShowText();
        }
    }

    protected override void OnEnabled() => ShowText();

    private void ShowText()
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
