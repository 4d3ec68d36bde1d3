using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;

namespace Zulos.Scenes;

/// <summary>
/// Shows a character's name and four small need bars (hunger, energy, happiness, hygiene) under it, so its state
/// can be seen while the character menu is not there yet.
/// </summary>
public sealed class CharacterReadout : Component
{
    public const float BarWidth = 40f;
    public const float BarHeight = 10f;

    /// <summary>The widest a name is drawn under its character; a longer one shrinks to fit.</summary>
    public const float NameWidth = 240f;

    public Tamago tamago = null!;
    public TextRenderer nameLabel = null!;

    /// <summary>The four fills, in the order hunger, energy, happiness, hygiene; each a child of its bar, growing from the bar's left end.</summary>
    public ShapeRenderer[] fills = [];

    private readonly float[] shown = [-1f, -1f, -1f, -1f];
    private float designedNameSize;

    protected override void OnStart()
    {
        designedNameSize = nameLabel.FontSize;
        ShowName(tamago.TamagoName);
        tamago.onNameChanged += Tamago_onNameChanged;
    }

    protected override void OnLateUpdate()
    {
        if (!tamago.IsActive)
        {
            return;
        }

        Show(0, tamago.Hunger);
        Show(1, tamago.Energy);
        Show(2, tamago.Happy);
        Show(3, tamago.Hygiene);
    }

    private void Show(int index, float need)
    {
        // A bar only changes when the need moved by a visible amount.
        if (index >= fills.Length || MathF.Abs(need - shown[index]) < 0.5f)
        {
            return;
        }

        shown[index] = need;
        var fill = fills[index];
        var width = BarWidth * need / 100f;
        fill.Size = new Vector2(width, BarHeight);
        fill.Transform.LocalPosition = new Vector3((width - BarWidth) / 2f, 0f, -0.1f);
    }

    private void Tamago_onNameChanged(object? sender, string e) => ShowName(e);

    private void ShowName(string name)
    {
        nameLabel.Text = name;
        var width = Game.Platform.Text.Measure(name, designedNameSize).X;
        nameLabel.FontSize = width <= NameWidth
            ? designedNameSize
            : MathF.Max(UiKit.LeastNameSize, MathF.Floor(designedNameSize * NameWidth / width));
    }
}
