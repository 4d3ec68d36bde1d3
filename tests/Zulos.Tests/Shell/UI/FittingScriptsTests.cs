/*
 * Checks small UI components that fit an element to something else: taps to a picture's opaque
 * part, a collider or decoration to a size, a canvas to its camera and sorting layer. It also
 * covers a button that only logs. The tests build their objects inside UiScene.Start, keep them in
 * captured locals, and then change one input and look at the result.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Physics;
using Zulos.Engine.UI;
using Zulos.Shell.UI;

namespace Zulos.Tests.Shell.UI;

public sealed class FittingScriptsTests
{
    /// <summary>
    /// The middle of the 1080 × 1920 screen, where the tapped element's centre lies.
    /// </summary>
    private static readonly Vector2 Centre = new(540f, 960f);

    /// <summary>A picture whose left half is clear and right half opaque.</summary>
    private static Sprite HalfClear()
    {
        const int w = 8;
        const int h = 4;
        var pixels = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            for (var x = w / 2; x < w; x++)
            {
                // Pixels take four bytes with alpha last, so pixel (4, 0) has its alpha at byte
                // 19. The array starts as zeros, which leaves the left four columns fully clear.
                pixels[(((y * w) + x) * 4) + 3] = 255;
            }
        }

        return new Sprite("HalfClear", new Texture("HalfClear", w, h, pixels));
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void With_the_alpha_limit_an_image_takes_taps_only_where_its_picture_shows(bool limited, int clicks)
    {
        var count = 0;
        using var game = UiScene.Start(canvas =>
        {
            var go = UiScene.Element("Cushion", canvas);
            go.RectTransform!.SizeDelta = new Vector2(200f, 100f);
            go.AddComponent<Image>(i => i.Sprite = HalfClear());
            go.AddComponent<Button>().OnClick.AddListener(() => count++);
            if (limited)
            {
                go.AddComponent<ImageRaycastAlphaLimit>();
            }
        });
        // The element is 200 wide, so taps 50 to the left and right of its centre both hit its
        // rectangle. The left one lands on the clear half and counts only without the limit.
        game.Click(Centre - new Vector2(50f, 0f));
        game.Click(Centre + new Vector2(50f, 0f));
        Assert.Equal(clicks, count);
    }

    [Fact]
    public void A_box_collider_takes_its_elements_size_each_time_the_element_is_shown()
    {
        GameObject? element = null;
        using var game = UiScene.Start(canvas =>
        {
            element = UiScene.Element("DropArea", canvas);
            element.RectTransform!.SizeDelta = new Vector2(300f, 120f);
            element.AddComponent<BoxCollider2D>();
            element.AddComponent<AdjustBoxCollider>();
        });
        var box = element!.GetComponent<BoxCollider2D>()!;
        Assert.Equal(new Vector2(300f, 120f), box.Size);
        Assert.Same(box, element.GetComponent<AdjustBoxCollider>()!.boxCollider2D);

        element.RectTransform!.SizeDelta = new Vector2(50f, 60f);
        // A new element size alone does not reach the collider, even after a frame; hiding and
        // showing the element does.
        game.Step();
        Assert.Equal(new Vector2(300f, 120f), box.Size);
        element.SetActive(false);
        element.SetActive(true);
        Assert.Equal(new Vector2(50f, 60f), box.Size);
    }

    [Fact]
    public void A_canvas_finds_the_camera_named_Camera_and_takes_the_sorting_layer_it_names()
    {
        Canvas? found = null;
        Canvas? unnamed = null;
        Canvas? wrongLayer = null;
        Camera? camera = null;
        using var game = UiScene.Start(_ =>
        {
            camera = new GameObject("Camera").AddComponent<Camera>();
            found = GameObject.CreateUI("MenuCanvas").AddComponent<Canvas>(c => c.RenderMode = RenderMode.ScreenSpaceCamera);
            found.GameObject.AddComponent<FindCamera>();
            found.GameObject.AddComponent<ChangeSortingLayer>(s => s.sortingLayerName = "Default");
            wrongLayer = GameObject.CreateUI("OtherCanvas").AddComponent<Canvas>(c => c.RenderMode = RenderMode.ScreenSpaceCamera);
            wrongLayer.GameObject.AddComponent<ChangeSortingLayer>(s => s.sortingLayerName = "Foreground");
        });
        game.Step();

        Assert.Same(camera, found!.WorldCamera);
        Assert.Equal("Default", found.SortingLayerName);
        // No sorting layer is called Foreground here, so the canvas keeps the layer it had and a
        // warning names the canvas.
        Assert.Equal("UI", wrongLayer!.SortingLayerName);
        Assert.Contains(game.LogLines, l => l.StartsWith("[warning] 'OtherCanvas' asks for the sorting layer 'Foreground'", StringComparison.Ordinal));

        // Without an object of that name the canvas keeps the camera it had.
        using var other = UiScene.Start(_ =>
            unnamed = GameObject.CreateUI("MenuCanvas").AddComponent<Canvas>(c => c.RenderMode = RenderMode.ScreenSpaceCamera)
                .GameObject.AddComponent<FindCamera>().GetComponent<Canvas>());
        // This canvas had no camera to begin with, so keeping what it had means null.
        other.Step();
        Assert.Null(unnamed!.WorldCamera);
    }

    [Fact]
    public void A_decoration_takes_its_pictures_size_once_the_picture_arrives_and_then_rests()
    {
        Image? image = null;
        DecoUpdateSize? sizer = null;
        using var game = UiScene.Start(canvas =>
        {
            var go = UiScene.Element("Lamp", canvas);
            image = go.AddComponent<Image>();
            sizer = go.AddComponent<DecoUpdateSize>();
        });
        // Without a picture the component leaves the size alone and stays enabled, still waiting.
        // Once it has copied the picture's size it disables itself, so a later resize by other
        // code is not overwritten.
        game.RunFrames(3);
        Assert.Equal(new Vector2(100f, 100f), image!.RectTransform.SizeDelta);
        Assert.True(sizer!.Enabled);

        image.Sprite = UiScene.Picture("Lamp", 40, 70);
        game.Step();
        Assert.Equal(new Vector2(40f, 70f), image.RectTransform.SizeDelta);
        Assert.False(sizer.Enabled);
    }

    [Fact]
    public void The_native_size_button_only_writes_the_pictures_rectangle_to_the_log()
    {
        Image? image = null;
        NativeSize? button = null;
        using var game = UiScene.Start(canvas =>
        {
            var go = UiScene.Element("Icon", canvas);
            image = go.AddComponent<Image>();
            button = go.AddComponent<NativeSize>();
        });
        game.Step();
        // The log may already hold lines from the start, so the count is compared before and
        // after. Without a picture the call adds none.
        var lines = game.LogLines.Count;
        button!.setnativesize();
        Assert.Equal(lines, game.LogLines.Count);

        image!.Sprite = UiScene.Picture("Icon", 40, 70);
        button.setnativesize();
        Assert.Equal("[info] (x:0.00, y:0.00, width:40.00, height:70.00)", game.LogLines[^1]);
        // Despite the method's name, the element keeps its 100 × 100 size.
        Assert.Equal(new Vector2(100f, 100f), image.RectTransform.SizeDelta);
    }
}
