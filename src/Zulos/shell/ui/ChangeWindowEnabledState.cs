/*
 * Toggles a window on each press and, if asked to, swaps the button's own picture to match the
 * window's new state.
 */
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;

namespace Zulos.Shell.UI;

/// <summary>A button that opens and closes a window and can show another picture while the window is open.</summary>
public sealed class ChangeWindowEnabledState : Component
{
    public bool shouldButtonChange;
    public Sprite? changedImage;
    public GameObject windowToChangeState = null!;
    public Sprite? originalImage;
    public bool isWindowEnabled;

    private Image? image;

    protected override void OnStart()
    {
        image = GetComponent<Image>();
        // Taken once at start, so closing the window can bring back the picture that changedImage
        // replaced.
        originalImage = image.OrNull()?.Sprite;
    }

    public void ChangeWindowsState() => ChangeWindowsState(windowToChangeState);

    public void ChangeWindowsState(GameObject window)
    {
        if (!window.IsAlive())
        {
            return;
        }

        // Read from the window itself, not from the last press, so a window closed elsewhere opens
        // on the next press.
        isWindowEnabled = !window.ActiveSelf;
        window.SetActive(isWindowEnabled);
        if (shouldButtonChange && image.IsAlive())
        {
            image.Sprite = isWindowEnabled ? changedImage : originalImage;
        }
    }
}
