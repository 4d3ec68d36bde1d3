/*
 * Shows two things that finish later, a picture loaded by address and a rewarded advertisement,
 * each with a text that reports how it went. Build makes the objects first and hands them to
 * callbacks, which fill them in when the store or the ad network answers. PictureView draws the
 * loaded sprite and stays blank until it has one.
 */
using System.Numerics;
using Zulos.Art;
using Zulos.Assets;
using Zulos.Engine.Ads;
using Zulos.Engine.Assets;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input;

namespace Zulos.Scenes.Gallery;

/// <summary>
/// The gallery's section for pictures by address and the stand-in ads: a picture that arrives a frame after it
/// is asked for, and a button that plays a rewarded advertisement. Its card: x 11..525, y -450..-200.
/// </summary>
public static class GalleryAssetsSection
{
    public static void Build(Game game)
    {
        var root = GalleryPanel.Build("Assets", "Assets & ads", new Vector2(268f, -325f), new Vector2(514f, 250f));

        var store = AssetStore.For(game);
        GamePlaceholders.Register(store);
        var address = GameAddresses.Item(12, "Food");
        var picture = GameObject.Create("Addressed Picture", root);
        picture.Transform.LocalPosition = new Vector3(135f, -330f, 0f);
        var view = picture.AddComponent<PictureView>();
        var caption = SceneKit.Label("Picture Caption", root, "asking...", new Vector2(135f, -418f), 26f, Palette.Ink);
        // The sender is the handle itself. On failure the caption reads "missing", and the
        // sprite's name is read only after success.
        store.LoadAsync(address).Completed += (sender, _) =>
        {
            var handle = (AssetHandle<Sprite>)sender!;
            view.Sprite = handle.Result;
            caption.Text = handle.Succeeded ? "arrived: " + handle.Result!.Name : "missing";
        };

        // Shared by the drawn shape and its click area, so the two match. The corner radius of 40
        // is half the height, which rounds the ends fully.
        var buttonSize = new Vector2(210f, 80f);
        var shape = SceneKit.Shape("Watch Ad Button", root, ShapeKind.RoundedRectangle, new Vector2(390f, -320f), buttonSize, Palette.Coral, radius: 40f, outline: true);
        SceneKit.Label("Watch Ad Text", root, "Watch ad", new Vector2(390f, -320f), 32f, Palette.White, order: 1);
        var status = SceneKit.Label("Watch Ad Status", root, "", new Vector2(390f, -418f), 28f, Palette.Ink);
        var button = shape.GameObject.AddComponent<ClickArea>(c => c.Size = buttonSize);
        var ads = AdNetwork.For(game);
        ads.Initialize();
        button.Clicked += (_, _) =>
        {
            status.Text = "loading...";
            // Each click asks for a new ad. It is shown only from the loaded callback, and the
            // reward text waits for the watched one.
            ads.LoadRewarded(
                onLoaded: () => ads.ShowRewarded(onWatched: () => status.Text = "Reward!"),
                onFailed: _ => status.Text = "no ad");
        };
    }

    /// <summary>Draws the picture once it has arrived.</summary>
    private sealed class PictureView : Renderer
    {
        public Sprite? Sprite { get; set; }

        public override void Draw(DrawList list, Camera camera)
        {
            if (Sprite is null)
            {
                return;
            }

            var size = Sprite.Size * camera.Zoom;
            // The centre is on screen, so half the zoomed size is taken off to get the corner: a
            // 100 wide sprite at zoom 2 starts 100 left of it.
            var centre = camera.WorldToScreen(Transform.Position);
            list.Add(DrawCommand.ForSprite(Sprite, centre.X - (size.X / 2f), centre.Y - (size.Y / 2f), size.X, size.Y, Color.White) with
            {
                Layer = SortingLayer,
                Order = SortingOrder,
            });
        }
    }
}
