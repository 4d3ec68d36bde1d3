/*
 * Keeps a label in step with a character's name and leads to the rename window. SetCurrentTamago
 * has to supply the character first; a press then subscribes to the window's name event and opens
 * it for that character's id. The event handler updates the label and detaches itself, so the
 * plate listens from the first press until one name arrives.
 */
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.Shell.Dialogs;

namespace Zulos.Outfits;

/// <summary>The editor's name plate: shows the name of the character being dressed and opens the rename window.</summary>
public sealed class NameChangeButtonSceneEditor : Component
{
    public Tamago? currentTamago;
    public Button? changeNameButton;
    public Text? characterNamePlaceHolder;
    public ChangeName? changeName;

    private bool listening;

    protected override void OnCreate()
    {
        changeNameButton = GetComponent<Button>();
        // A label that is already assigned is kept; the first child's text is the fallback.
        if (!characterNamePlaceHolder.IsAlive() && Transform.ChildCount > 0)
        {
            characterNamePlaceHolder = Transform.GetChild(0).GameObject.GetComponent<Text>();
        }

        changeNameButton.OrNull()?.OnClick.AddListener(EnableChangeNameScreen);
    }

    public void SetCurrentTamago(Tamago tamago)
    {
        currentTamago = tamago;
        if (characterNamePlaceHolder.IsAlive())
        {
            characterNamePlaceHolder.Value = tamago.TamagoName;
        }
    }

    public void EnableChangeNameScreen()
    {
        if (!changeName.IsAlive() || !currentTamago.IsAlive())
        {
            return;
        }

        // One subscription however often the plate is pressed before a name is confirmed.
        if (!listening)
        {
            changeName.onNameChanged += ChangeName_onNameChanged;
            listening = true;
        }

        changeName.EnableChangeNameWindow(currentTamago.TamagoID);
    }

    /// <summary>
    /// Takes the new name from the event and writes it to the label alone; the character is not
    /// touched here. Clearing the flag lets the next press subscribe again.
    /// </summary>
    public void ChangeName_onNameChanged(object? sender, string e)
    {
        if (changeName.IsAlive())
        {
            changeName.onNameChanged -= ChangeName_onNameChanged;
        }

        listening = false;
        if (characterNamePlaceHolder.IsAlive())
        {
            characterNamePlaceHolder.Value = e;
        }
    }
}
