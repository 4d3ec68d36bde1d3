using System.Numerics;
using Zulos.Assets;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.Shell;

namespace Zulos.Progression;

/// <summary>
/// A starting room's picture on its button: the room's own pieces, each at its place, painted over the house's
/// background at a small scale, so the player sees the very room they will get.
/// </summary>
public sealed class StartingRoomPreview : Component
{
    /// <summary>The scaled copy of the house; its origin stands for the furniture place's.</summary>
    public RectTransform? roomContent;
    public List<SelectStatingRoom.ItemsToAdd> pieces = new();

    private readonly List<Sprite> received = new();
    private bool filled;

    /// <summary>Asks for every piece's picture; each shows at its place as it arrives.</summary>
    public void Fill()
    {
        var loader = AssetLoaderHelper.Instance.OrNull();
        if (filled || roomContent is null || loader is null)
        {
            return;
        }

        filled = true;

        // The back of the room first: a piece higher up the wall stands behind one on the floor.
        foreach (var piece in pieces.OrderByDescending(p => p.itemPosition.Y))
        {
            var holder = GameObject.CreateUI($"{piece.itemType}{piece.itemID}", roomContent.Transform);
            var image = holder.AddComponent<Image>(i => i.RaycastTarget = false);
            image.Enabled = false;
            holder.RectTransform!.AnchoredPosition = new Vector2(piece.itemPosition.X, piece.itemPosition.Y);
            loader.RequestSprite(GameAddresses.Item(piece.itemID, piece.itemType.ToString()), sprite => Arrived(loader, image, sprite));
        }
    }

    protected override void OnDestroyed()
    {
        var loader = AssetLoaderHelper.Instance.OrNull();
        foreach (var sprite in received)
        {
            loader?.UnloadImage(sprite);
        }

        received.Clear();
    }

    private void Arrived(AssetLoaderHelper loader, Image image, Sprite sprite)
    {
        if (!this.IsAlive() || !image.IsAlive())
        {
            loader.UnloadImage(sprite);
            return;
        }

        received.Add(sprite);
        image.Sprite = sprite;
        image.RectTransform.Pivot = sprite.Pivot;
        image.SetNativeSize();
        image.Enabled = true;
    }
}
