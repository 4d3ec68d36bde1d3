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
/// is asked for, and a button that plays a rewarded advertisement. Placed at x 0..540, y -300..300.
/// </summary>
public static class GalleryAssetsSection
{
    public static void Build(Game game)
    {
        SceneKit.Label("Assets Heading", null, "Assets & ads", new Vector2(270f, 250f), 44f, Palette.Ink);

        var store = AssetStore.For(game);
        GamePlaceholders.Register(store);
        var address = GameAddresses.Item(12, "Food");
        var picture = GameObject.Create("Addressed Picture");
        picture.Transform.LocalPosition = new Vector3(130f, 60f, 0f);
        var view = picture.AddComponent<PictureView>();
        var caption = SceneKit.Label("Picture Caption", null, "asking...", new Vector2(130f, -60f), 32f, Palette.Ink);
        store.LoadAsync(address).Completed += (sender, _) =>
        {
            var handle = (AssetHandle<Sprite>)sender!;
            view.Sprite = handle.Result;
            caption.Text = handle.Succeeded ? "arrived: " + handle.Result!.Name : "missing";
        };

        var shape = SceneKit.Shape("Watch Ad Button", null, ShapeKind.RoundedRectangle, new Vector2(400f, 60f), new Vector2(220f, 100f), Palette.Coral, radius: 30f, outline: true);
        SceneKit.Label("Watch Ad Text", null, "Watch ad", new Vector2(400f, 60f), 40f, Palette.White, order: 1);
        var status = SceneKit.Label("Watch Ad Status", null, "", new Vector2(400f, -60f), 40f, Palette.Ink);
        var button = shape.GameObject.AddComponent<ClickArea>(c => c.Size = new Vector2(220f, 100f));
        var ads = AdNetwork.For(game);
        ads.Initialize();
        button.Clicked += (_, _) =>
        {
            status.Text = "loading...";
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
            var centre = camera.WorldToScreen(Transform.Position);
            list.Add(DrawCommand.ForSprite(Sprite, centre.X - (size.X / 2f), centre.Y - (size.Y / 2f), size.X, size.Y, Color.White) with
            {
                Layer = SortingLayer,
                Order = SortingOrder,
            });
        }
    }
}
