using System.Numerics;
using Zulos.Art;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.Outfits;
using Zulos.Shell;

namespace Zulos.Scenes;

/// <summary>The outfit editor's window and the dressing place it films, far from the house.</summary>
public static partial class ModeObjects
{
    /// <summary>The dressing place, well away from the house and the park.</summary>
    public static readonly Vector2 DressingPlace = new(0f, 30000f);

    private const int DressingViewPixels = 880;
    private const float DressingViewHalfHeight = 240f;

    private static void Editor(Game game, SetOutfit setOutfit, GlobalObjects global)
    {
        var view = DressingRoom(out var marker);
        var canvas = UiKit.ScreenCanvas("OutfitChangeWindow", EditorOrder);
        var backdrop = UiKit.Rect("Backdrop", canvas.Transform, Centre, new Vector2(1080f, 1920f), Vector2.Zero);
        backdrop.GameObject.AddComponent<Image>(i => i.Color = Palette.Lighter(Palette.Lilac, 0.45f));

        var frame = UiKit.Plate("DressingFrame", canvas.Transform, Top, new Vector2(900f, 900f), new Vector2(0f, -90f), Palette.Cream, 60f, new Vector2(0.5f, 1f));
        var film = UiKit.Rect("DressingView", frame, Centre, new Vector2(DressingViewPixels, DressingViewPixels), Vector2.Zero);
        film.GameObject.AddComponent<RawImage>(r =>
        {
            r.Texture = view;
            r.RaycastTarget = false;
        });

        var namePlate = UiKit.Plate("NameHolder", canvas.Transform, Top, new Vector2(460f, 100f), new Vector2(0f, -1010f), Palette.Butter, 50f, new Vector2(0.5f, 1f));
        var name = UiKit.Label("Name", namePlate, "", Centre, new Vector2(420f, 90f), Vector2.Zero, 54f);
        name.HorizontalOverflow = HorizontalWrapMode.Overflow;
        name.ShrinkToFit(UiKit.LeastNameSize, 54f);
        namePlate.GameObject.AddComponent<NameChangeButtonSceneEditor>(n => n.characterNamePlaceHolder = name);

        UiKit.RoundButton("CloseButton", canvas.Transform, ModeArt.Round("Close", Palette.Coral, ArtIcon.Cross), new Vector2(1f, 1f), new Vector2(-100f, -100f), global.OutfitChange, 130f);

        var panel = UiKit.Plate("OutfitsPanel", canvas.Transform, Bottom, new Vector2(1000f, 700f), new Vector2(0f, 40f), Palette.Cream, 60f, new Vector2(0.5f, 0f));
        var grid = UiKit.Rect("IconsPlace", panel, Centre, new Vector2(940f, 640f), Vector2.Zero);
        var pool = UiKit.Rect("OutfitsIconsHolder", canvas.Transform, Centre, new Vector2(150f, 150f), Vector2.Zero);
        pool.GameObject.SetActive(false);
        if (game.Developer)
        {
            DeveloperPanel(panel, setOutfit);
        }

        canvas.GameObject.SetActive(false);

        setOutfit.dressingCamera = marker;
        setOutfit.outfitChangeWindow = canvas.Transform;
        setOutfit.nameHolderSceneEditor = namePlate.GameObject;
        setOutfit.iconPrefab = IconCell(canvas.Transform);
        setOutfit.outfitsIconsHolder = pool;
        setOutfit.iconsPlace = grid;
        setOutfit.removeItemImage = null;
    }

    /// <summary>A soft backdrop in the world with a camera that films it into the editor's window.</summary>
    private static Texture DressingRoom(out Transform marker)
    {
        var room = new GameObject("DressingRoom");
        room.Transform.LocalPosition = new Vector3(DressingPlace, 0f);
        var floor = SceneKit.Shape("Floor", room.Transform, ShapeKind.Ellipse, new Vector2(0f, -40f), new Vector2(420f, 90f), Palette.Lilac.WithAlpha(0.6f), order: -900);
        floor.Transform.LocalPosition = floor.Transform.LocalPosition with { Z = 5f };
        var texture = Texture.RenderTarget("DressingView", DressingViewPixels, DressingViewPixels);
        var eye = GameObject.Create("DressingCamera", room.Transform);
        eye.Transform.LocalPosition = new Vector3(0f, 50f + 60f, -10f);
        eye.AddComponent<Camera>(c =>
        {
            c.TargetTexture = texture;
            c.OrthographicSize = DressingViewHalfHeight;
            c.BackgroundColor = Palette.Lighter(Palette.Sky, 0.4f);
        });

        // The character stands 50 below this marker.
        marker = GameObject.Create("DressingSpot", room.Transform).Transform;
        marker.LocalPosition = new Vector3(0f, 50f, 0f);
        return texture;
    }

    /// <summary>The cell the editor copies for its pool, kept switched off.</summary>
    private static GameObject IconCell(Transform parent)
    {
        var cell = UiKit.Rect("OutfitIcon", parent, Centre, new Vector2(150f, 150f), Vector2.Zero);
        cell.GameObject.AddComponent<Image>(i => i.PreserveAspect = true);
        cell.GameObject.SetActive(false);
        return cell.GameObject;
    }

    /// <summary>Developer builds only: choose a slot and step through its catalogue ids.</summary>
    private static void DeveloperPanel(Transform panel, SetOutfit setOutfit)
    {
        var box = UiKit.Plate("DeveloperPanel", panel, Top, new Vector2(900f, 260f), new Vector2(0f, -30f), Palette.Butter, 40f, new Vector2(0.5f, 1f));
        var slot = UiKit.Label("Slot", box, "", Top, new Vector2(440f, 100f), new Vector2(0f, -65f), 50f);
        var id = UiKit.Label("Id", box, "", Bottom, new Vector2(440f, 100f), new Vector2(0f, 65f), 50f);
        var dev = box.GameObject.AddComponent<OutfitDeveloperPanel>(d =>
        {
            d.setOutfit = setOutfit;
            d.slotLabel = slot;
            d.idLabel = id;
        });
        UiKit.RoundButton("PreviousSlot", box, ModeArt.Back("Left", Palette.Ocean), Top, new Vector2(-330f, -65f), dev.PreviousSlot, 100f);
        UiKit.RoundButton("NextSlot", box, ModeArt.Round("Right", Palette.Ocean, ArtIcon.Arrow), Top, new Vector2(330f, -65f), dev.NextSlot, 100f);
        UiKit.RoundButton("PreviousOutfit", box, Sign("Minus", "-"), Bottom, new Vector2(-330f, 65f), dev.PreviousOutfit, 100f);
        UiKit.RoundButton("NextOutfit", box, Sign("Plus", "+"), Bottom, new Vector2(330f, 65f), dev.NextOutfit, 100f);
    }

    private static Sprite Sign(string name, string text) => Pictures.Get("Art/Modes/" + name, 120f, 120f, a =>
    {
        a.EllipseBody(new SkiaSharp.SKRect(10f, 8f, 110f, 108f), Palette.Leaf, shadow: false);
        a.Text(text, 60f, 56f, 70f, Palette.White);
    });
}
