using Zulos.Engine.Core;
using Zulos.Engine.Physics;
using Zulos.Engine.Tweening;
using Zulos.Engine.UI;

namespace Zulos.House.Kitchen;

/// <summary>
/// A utensil beside the table: a tap puts it on the table and makes it the current one, its return button puts it
/// back. Only the one on the table has its collider on, so only it collects the ingredients dropped into it.
/// </summary>
public sealed class UtensilInteraction : Component, ITriggerEnter, ITriggerExit
{
    public const float MOVE_SECONDS = 0.5f;
    public const string FOOD_TAG = "Food";

    public string utensilName = "";
    public BoxCollider2D? thisCollider;
    public System.Numerics.Vector3 originalPosition;
    public bool isSelectedUtensil;
    public GameObject? returnButton;
    public UtensilHandler? utensilHandler;

    private Image? image;

    // The panel rides with the camera, so the utensil moves in its parent's space.
    private System.Numerics.Vector3 originalLocal;

    protected override void OnStart()
    {
        originalPosition = Transform.Position;
        originalLocal = Transform.LocalPosition;
        utensilHandler = UtensilHandler.instance;
        thisCollider = GetComponent<BoxCollider2D>();
        if (thisCollider.IsAlive())
        {
            thisCollider.Enabled = false;
        }

        image = GetComponent<Image>();
        GetComponent<Button>()?.OnClick.AddListener(OnClick);
        var back = Transform.Find("Return");
        if (back is not null)
        {
            returnButton ??= back.GameObject;
            back.GameObject.GetComponent<Button>()?.OnClick.AddListener(OnClickReturnUtensil);
        }

        returnButton.OrNull()?.SetActive(false);
    }

    public void OnClick()
    {
        Tweens.Kill(GameObject, complete: false);
        if (isSelectedUtensil)
        {
            return;
        }

        var handler = utensilHandler.OrNull() ?? UtensilHandler.instance;

        // One utensil stands on the table: the one there goes back to its place.
        foreach (var other in Utensils())
        {
            if (other != this && other.isSelectedUtensil)
            {
                other.OnClickReturnUtensil();
            }
        }

        var place = handler.OrNull()?.tableUtensilPosition.OrNull();
        if (place is not null)
        {
            var target = Transform.Parent is { } parent ? parent.InverseTransformPoint(place.Position) : place.Position;
            Transform.TweenLocalPosition(target, MOVE_SECONDS).SetEase(Ease.OutQuad);
        }

        SetImageCatches(false);
        returnButton.OrNull()?.SetActive(true);
        if (thisCollider.IsAlive())
        {
            thisCollider.Enabled = true;
        }

        if (handler is not null)
        {
            handler.currentUtensil = utensilName;
        }

        isSelectedUtensil = true;
    }

    public void OnClickReturnUtensil()
    {
        Tweens.Kill(GameObject, complete: false);
        Transform.TweenLocalPosition(originalLocal, MOVE_SECONDS).SetEase(Ease.OutQuad);
        SetImageCatches(true);
        returnButton.OrNull()?.SetActive(false);
        if (thisCollider.IsAlive())
        {
            thisCollider.Enabled = false;
        }

        // Another utensil may have become the current one meanwhile: only this one's name is cleared.
        var handler = utensilHandler.OrNull() ?? UtensilHandler.instance;
        if (handler is not null && handler.currentUtensil == utensilName)
        {
            handler.currentUtensil = null;
        }

        isSelectedUtensil = false;
    }

    public void OnTriggerEnter(Collider2D other)
    {
        if (other.GameObject.Tag == FOOD_TAG)
        {
            (utensilHandler.OrNull() ?? UtensilHandler.instance)?.AddItemToList(other.GameObject);
        }
    }

    public void OnTriggerExit(Collider2D other)
    {
        if (other.GameObject.Tag == FOOD_TAG)
        {
            (utensilHandler.OrNull() ?? UtensilHandler.instance)?.RemoveItemOfList(other.GameObject);
        }
    }

    private IEnumerable<UtensilInteraction> Utensils()
    {
        var parent = Transform.Parent;
        if (parent is null)
        {
            yield break;
        }

        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).GameObject.GetComponent<UtensilInteraction>() is { } utensil)
            {
                yield return utensil;
            }
        }
    }

    private void SetImageCatches(bool catches)
    {
        if (image.IsAlive())
        {
            image.RaycastTarget = catches;
        }
    }
}
