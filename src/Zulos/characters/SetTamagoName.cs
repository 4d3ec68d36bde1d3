using Zulos.Engine.Core;
using Zulos.Engine.UI;

namespace Zulos.Characters;

/// <summary>An older naming panel: the rename window names the characters now, so no scene places this one.</summary>
public sealed class SetTamagoName : Component
{
    public Tamago? tamago;
    public InputField? nameInput;
    public InputField? nameInputIntroduction;
    public GameObject? UIToClose;
    public GameObject? giveNameUI;

    /// <summary>Its confirm control; the name is taken by the rename window instead.</summary>
    public void SetCharacterName()
    {
    }

    /// <summary>Shows the panel it closes over.</summary>
    public void ChooseCharacterName() => UIToClose.OrNull()?.SetActive(true);
}
