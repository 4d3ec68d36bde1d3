using Zulos.Engine.Core;
using Zulos.Engine.UI;

namespace Zulos.Characters;

/// <summary>The root of a character's menu canvas: hands its name label and itself to the character's menu, and starts hidden.</summary>
public sealed class NubiCanvas : Component
{
    public GameObject? nubiCanvas;
    public Text? nubiName;

    // Placed on the canvas but wired by nothing: the shared windows hold the character's buttons.
    public Button? setoufitButton;
    public Button? danceButton;

    public Image? hungerImage;
    public Image? energyImage;
    public Image? hygieneImage;
    public Image? happyImage;

    protected override void OnCreate()
    {
        nubiCanvas = GameObject;
        var canvas = GetComponent<Canvas>();
        if (canvas is not null && Game.Drawing.MainCamera is { } camera)
        {
            canvas.WorldCamera = camera;
        }

        var menu = Transform.Parent?.GameObject.GetComponent<TamagoUIManager>();
        if (menu is not null)
        {
            menu.nameText = nubiName;
            menu.characterMenu = GameObject;
        }

        GameObject.SetActive(false);
    }
}
