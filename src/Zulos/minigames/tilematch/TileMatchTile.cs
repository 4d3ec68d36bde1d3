/*
 * Shows one picture on the board and reports presses on it. The rules component copies the tile,
 * sets mgHandler and calls SetTileSprite; a press then hands the tile to CurrentSelectedTile, and
 * the rules call DeselectTile on the tile that loses the selection. The tile lights its own
 * outline but leaves all matching to the rules.
 */
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input.Pointer;
using Zulos.Engine.UI;
using Zulos.Shell.Audio;

namespace Zulos.MiniGames.TileMatch;

/// <summary>One Tile Match tile: its first child holds the picture and the outline that shows the selection.</summary>
public sealed class TileMatchTile : Component, IPointerDownHandler
{
    public TileMatchMGHandler? mgHandler;
    /// <summary>
    /// The key for matching: the rules pair two tiles when these names are equal, so sprites
    /// sharing a name count as the same picture.
    /// </summary>
    public string tileName = "";

    private Image? tileImage;
    private Outline? outline;

    public Outline? TileOutline => outline;

    protected override void OnCreate()
    {
        var picture = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;
        tileImage = picture?.GetComponent<Image>();
        outline = picture?.GetComponent<Outline>();
        // Tiles start unselected, whatever state the copied card's outline was in.
        if (outline.IsAlive())
        {
            outline.Enabled = false;
        }
    }

    public void SetTileSprite(Sprite sprite)
    {
        tileName = sprite.Name;
        if (tileImage.IsAlive())
        {
            tileImage.Sprite = sprite;
            tileImage.PreserveAspect = true;
        }
    }

    public void DeselectTile()
    {
        SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.Cancel);
        SetOutline(false);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!mgHandler.IsAlive())
        {
            return;
        }

        // The rules run first, so the previously held tile has played its cancel sound and lost
        // its outline before this one clicks and lights up. Pressing the held tile again leaves it
        // selected.
        mgHandler.CurrentSelectedTile = this;
        SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.Click);
        SetOutline(true);
    }

    private void SetOutline(bool on)
    {
        if (outline.IsAlive())
        {
            outline.Enabled = on;
        }
    }
}
