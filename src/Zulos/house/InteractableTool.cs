using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input.Pointer;
using Zulos.Engine.Physics;
using Zulos.Shell;
using Zulos.Shell.Audio;

namespace Zulos.House;

/// <summary>
/// A care tool lying in the room: held, it follows the pointer with its centre; let go over the bin it is gone.
/// Each kind works on the character, the bubbles or the drops it touches while it is held.
/// </summary>
public abstract class InteractableTool : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, ITriggerEnter, ITriggerExit, ITriggerStay
{
    public const int TAMAGO_LAYER = 7;
    public const int CARE_LAYER = Tamago.CARE_LAYER;
    public const int DISCARD_LAYER = 15;

    public SpriteRenderer? spriteRenderer;
    public Tamago? tamago;
    public Transform? tamagoInteractable;
    public GameObject? animationAdditionalObject;
    public Template? animationAdditionalObjectPrefab;

    private Sprite? picture;
    private bool held;

    /// <summary>Whether the player is holding this tool now (pressed on it and not yet let go).</summary>
    public bool IsHeld => held;

    /// <summary>The loop this tool plays while it works on a character.</summary>
    protected abstract AudioClip? LoopClip { get; }

    protected override void OnStart()
    {
        GameObject.Layer = CARE_LAYER;
        spriteRenderer = GetComponent<SpriteRenderer>();
        if (animationAdditionalObjectPrefab is not null)
        {
            animationAdditionalObject = GameObject.Instantiate(animationAdditionalObjectPrefab, Transform);
            animationAdditionalObject.Transform.LocalPosition = Vector3.Zero;
            animationAdditionalObject.SetActive(false);
        }
    }

    protected override void OnDestroyed()
    {
        StopLoop();
        if (picture is not null)
        {
            AssetLoaderHelper.Instance.OrNull()?.UnloadImage(picture);
            picture = null;
        }
    }

    /// <summary>Takes over the picture the food loaded, to give it back when the tool goes.</summary>
    public void TakePicture(Sprite? sprite) => picture = sprite;

    public void OnPointerDown(PointerEventData eventData) => held = true;

    public void OnPointerUp(PointerEventData eventData)
    {
        held = false;
        StopLoop();
        ShowAnimation(false);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        var camera = Game.Drawing.MainCamera;
        if (!held || !camera.IsAlive())
        {
            return;
        }

        var world = camera.ScreenToWorld(eventData.Position);
        Transform.Position = new Vector3(world.X, world.Y, 0f);
    }

    public virtual void OnTriggerEnter(Collider2D other)
    {
        var layer = other.GameObject.Layer;
        if (layer == DISCARD_LAYER)
        {
            if (spriteRenderer.IsAlive())
            {
                spriteRenderer.SortingLayerName = "UI";
            }

            // Let go in the very step it reaches the bin: that is a release over the bin too.
            if (Game.Input.PointerReleased)
            {
                Destroy(GameObject);
            }
        }
        else if (layer == TAMAGO_LAYER)
        {
            tamago = other.GameObject.GetComponent<Tamago>() ?? tamago;
        }
    }

    public virtual void OnTriggerExit(Collider2D other)
    {
        if (other.GameObject.Layer == DISCARD_LAYER && spriteRenderer.IsAlive())
        {
            spriteRenderer.SortingLayerName = "Default";
        }
    }

    public virtual void OnTriggerStay(Collider2D other)
    {
        // Let go over the bin: the tool is gone, and nothing goes back to the inventory.
        if (other.GameObject.Layer == DISCARD_LAYER && Game.Input.PointerReleased)
        {
            Destroy(GameObject);
        }
    }

    /// <summary>The house editor's clips are where the tools find their sounds.</summary>
    protected static CustomizeHouse? Editor => GameManager.Instance.OrNull()?.customizeHouse.OrNull();

    protected static bool IsCharacter(Collider2D other) => other.GameObject.Layer == TAMAGO_LAYER && other.GameObject.GetComponent<Tamago>() is not null;

    protected void StartLoop() => SfxHandler.Instance.OrNull()?.PlaySfx(LoopClip, true);

    /// <summary>Stops this tool's loop at once, and lets any other loop end after its pass.</summary>
    protected void StopLoop()
    {
        var sounds = SfxHandler.Instance.OrNull();
        if (sounds is null)
        {
            return;
        }

        sounds.PlaySfx(null, false);
        var source = sounds.generic;
        if (source.IsAlive() && LoopClip is not null && ReferenceEquals(source.Clip, LoopClip) && source.IsPlaying)
        {
            source.Stop();
        }
    }

    protected void ShowAnimation(bool show) => animationAdditionalObject.OrNull()?.SetActive(show);

    /// <summary>The shower's and the dryer's way: on a character while held, the loop plays and the animation shows.</summary>
    protected void WorkOnCharacter(Collider2D other, bool begins)
    {
        if (!IsCharacter(other) || !IsHeld)
        {
            return;
        }

        if (begins)
        {
            StartLoop();
        }
        else
        {
            StopLoop();
        }

        ShowAnimation(begins);
    }

    /// <summary>How many children under <paramref name="parent"/> other than <paramref name="except"/> have names holding <paramref name="part"/>.</summary>
    protected static bool AnyOther(Transform? parent, string part, GameObject except)
    {
        if (parent is null)
        {
            return false;
        }

        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i).GameObject;
            if (child != except && !child.IsDestroyed && child.Name.Contains(part, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
