using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;

namespace Zulos.MiniGames.Concert;

/// <summary>
/// A small picture of a character in the concert's choice: one image a body layer, showing what the character's own
/// layers show now, tints included; refreshed each time it is shown.
/// </summary>
public sealed class ConcertChoicePortrait : Component
{
    public int characterID;
    public float scale = 0.6f;

    /// <summary>The layers back to front, each with the slot it copies and whether it is the slot's second layer.</summary>
    public List<(Image image, OutfitsHandler.OutfitClasses slot, bool second)> layers = new();

    protected override void OnEnabled() => Refresh();

    public void Refresh()
    {
        var tamago = TamagoHandler.instance.OrNull()?.GetTamago(characterID);
        if (!tamago.IsAlive())
        {
            return;
        }

        foreach (var (image, slot, second) in layers)
        {
            if (!image.IsAlive())
            {
                continue;
            }

            var primary = tamago.GetBodyPart(slot).OrNull();
            var shown = second && primary is not null && primary.Transform.ChildCount > 0
                ? primary.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>().OrNull()
                : second ? null : primary;
            Show(image, shown);
        }
    }

    private void Show(Image image, SpriteRenderer? renderer)
    {
        var sprite = renderer?.Sprite;
        if (renderer is null || sprite is null)
        {
            image.Color = new Color(0f, 0f, 0f, 0f);
            return;
        }

        // The sprite's pivot on the portrait's foot, at its size on the body.
        var rect = image.RectTransform;
        rect.Pivot = sprite.Pivot;
        rect.SizeDelta = sprite.Size * scale;
        rect.AnchoredPosition = Vector2.Zero;
        image.Sprite = sprite;
        image.Color = renderer.Color;
    }
}
