using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Input.Pointer;
using Zulos.Engine.Physics;
using Zulos.Engine.UI;

namespace Zulos.House;

/// <summary>
/// An older food that lives in the interface and feeds one set character: dragged by the pointer's movement, and
/// eaten by <see cref="Consume"/>, which a control or an animation may call. The room's food is <see cref="Food"/>.
/// </summary>
public sealed class ConsumeFood : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler
{
    public Tamago? tamago;
    public int hungryAmmount;
    public int happyAmmount;
    public int energyAmmount;
    public Engine.Drawing.Sprite? image;
    public GameObject? mouthCollider;
    public RectTransform? rectTransform;

    protected override void OnCreate() => rectTransform = GameObject.RectTransform;

    public void OnBeginDrag(PointerEventData eventData) => SetMouth(true);

    public void OnDrag(PointerEventData eventData)
    {
        if (rectTransform is not null)
        {
            rectTransform.AnchoredPosition += eventData.Delta;
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
    }

    public void OnPointerDown(PointerEventData eventData)
    {
    }

    /// <summary>The set character gets the gains, happiness first, and the food is gone; nothing is announced.</summary>
    public void Consume()
    {
        if (tamago.IsAlive())
        {
            tamago.Happy += happyAmmount;
            tamago.Energy += energyAmmount;
            tamago.Hunger += hungryAmmount;
        }

        SetMouth(false);
        Destroy(GameObject);
    }

    private void SetMouth(bool on)
    {
        var box = mouthCollider.OrNull()?.GetComponent<BoxCollider2D>();
        if (box.IsAlive())
        {
            box.Enabled = on;
        }
    }
}
