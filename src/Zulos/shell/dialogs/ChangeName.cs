using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.UI;

namespace Zulos.Shell.Dialogs;

/// <summary>
/// The window in which the player types a new name for one character; confirming gives the character the text
/// as typed and tells the opener through <see cref="onNameChanged"/>.
/// </summary>
public sealed class ChangeName : Component
{
    /// <summary>The longest name that can be typed; a longer one already held is kept as it is.</summary>
    public const int NAME_CHARACTER_LIMIT = 16;

    public GameObject changeNameWindow = null!;
    public GameObject? solidBackground;
    public Button? confirmButton;
    public InputField inputField = null!;
    public int characterID;

    public event EventHandler<string>? onNameChanged;

    /// <summary>Opens the window with the character's current name; the solid background stays as it was.</summary>
    public void EnableChangeNameWindow(int characterID)
    {
        changeNameWindow.SetActive(true);
        this.characterID = characterID;
        var tamago = TamagoHandler.instance.OrNull()?.GetTamago(characterID);
        inputField.SetTextWithoutNotify(tamago.IsAlive() ? tamago.TamagoName : "");
    }

    public void EnableChangeNameWindow(int characterID, bool enableSolidBackground)
    {
        EnableChangeNameWindow(characterID);
        if (solidBackground.IsAlive())
        {
            solidBackground.SetActive(enableSolidBackground);
        }
    }

    /// <summary>The confirm control's action; the window has no cancel, so it always closes.</summary>
    public void ConfirmCharacterName()
    {
        var name = inputField.Text;
        var tamago = TamagoHandler.instance.OrNull()?.GetTamago(characterID);
        if (tamago.IsAlive())
        {
            tamago.TamagoName = name;
            onNameChanged?.Invoke(this, name);
        }
        else
        {
            Log.Warning($"There is no character {characterID} to name '{name}'; no name was changed.");
        }

        inputField.DeactivateInputField();
        changeNameWindow.SetActive(false);
        if (solidBackground.IsAlive())
        {
            solidBackground.SetActive(false);
        }
    }
}
