using Zulos.Engine.Core;

namespace Zulos.Engine.Tests.Core;

public sealed class TemplateTests
{
    [Fact]
    public void A_template_copy_is_named_with_clone_and_created_after_its_values_are_set()
    {
        using var game = TestScenes.Run(_ => { });
        var template = new Template("Dirtness", go => go.AddComponent<Recorder>(r => r.Label = "dirt"));

        var copy = GameObject.Instantiate(template);

        Assert.Equal("Dirtness(Clone)", copy.Name);
        Assert.True(copy.GetComponent<Recorder>()!.SawLabelAtCreation);
        Assert.Null(copy.RectTransform);
    }

    [Fact]
    public void An_interface_template_copies_with_a_rectangle_so_a_layout_can_place_them()
    {
        using var game = TestScenes.Run(_ => { });
        var row = new Template("Row", go => go.RectTransform!.SizeDelta = new System.Numerics.Vector2(860f, 230f), ui: true);

        var copy = GameObject.Instantiate(row, GameObject.CreateUI("List").Transform);

        Assert.Equal(new System.Numerics.Vector2(860f, 230f), copy.RectTransform!.SizeDelta);
    }

    [Fact]
    public void A_copy_of_a_live_object_has_its_children_and_components_with_inner_references_pointing_to_the_copies()
    {
        using var game = TestScenes.Run(_ => { });
        var outside = new GameObject("Outside");
        var original = new GameObject("Bed");
        var blanket = GameObject.Create("Blanket", original.Transform);
        blanket.SetActive(false);
        var link = original.AddComponent<Link>(l =>
        {
            l.Target = blanket;
            l.Outside = outside;
            l.Parts = [blanket.Transform];
            l.Values = [1, 2];
        });
        var listened = 0;
        link.Changed += (_, _) => listened++;

        var copy = GameObject.Instantiate(original);
        var copied = copy.GetComponent<Link>()!;

        Assert.Equal("Bed(Clone)", copy.Name);
        Assert.Equal("Blanket", copied.Target!.Name);
        Assert.NotSame(blanket, copied.Target);
        Assert.Same(copy.Transform.Find("Blanket")!.GameObject, copied.Target);
        Assert.False(copied.Target.ActiveSelf);
        Assert.Same(outside, copied.Outside);
        Assert.Same(copied.Target.Transform, copied.Parts[0]);
        Assert.NotSame(link.Values, copied.Values);
        copied.Raise();
        Assert.Equal(0, listened);
    }

    [Fact]
    public void A_copied_control_and_label_have_their_own_listeners_and_text()
    {
        Zulos.Engine.UI.Button button = null!;
        using var game = TestScenes.Run(_ =>
        {
            Tests.UI.Ui.Camera();
            var canvas = Tests.UI.Ui.Canvas();
            var cell = Tests.UI.Ui.Element("Cell", canvas.Transform, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(400f, 100f));
            button = cell.GameObject.AddComponent<Zulos.Engine.UI.Button>();
            Tests.UI.Ui.Stretch("Label", cell).GameObject.AddComponent<Zulos.Engine.UI.Text>(t => t.Value = "300");
        });
        var persistent = 0;
        var added = 0;
        button.OnClick.AddPersistentListener(() => persistent++);
        button.OnClick.AddListener(() => added++);
        game.Step();

        var copy = GameObject.Instantiate(button.GameObject, button.Transform.Parent);
        copy.GetComponent<Zulos.Engine.UI.Button>()!.OnClick.AddListener(() => added += 10);
        copy.Transform.Find("Label")!.GameObject.GetComponent<Zulos.Engine.UI.Text>()!.Value = "Ads";
        game.Step();

        Assert.Equal(["300", "Ads"], game.DrawnTexts());
        copy.GetComponent<Zulos.Engine.UI.Button>()!.OnClick.Invoke();
        button.OnClick.Invoke();
        Assert.Equal((2, 11), (persistent, added));
    }

    private sealed class Link : Component
    {
        public GameObject? Target { get; set; }

        public GameObject? Outside { get; set; }

        public List<Transform> Parts { get; set; } = new();

        public List<int> Values { get; set; } = new();

        public event EventHandler? Changed;

        public void Raise() => Changed?.Invoke(this, EventArgs.Empty);
    }
}
