using System.Collections;
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input.Pointer;
using Zulos.Engine.Timing;
using Zulos.Engine.UI;

namespace Zulos.MiniGames.Memory;

/// <summary>
/// One Memory card: its own image is the card, its first child the picture (the face or the back). A turn is a
/// rotation about the vertical axis in two halves; the picture swaps at the edge.
/// </summary>
public sealed class MemoryTileHandler : Component, IPointerDownHandler
{
    public static readonly Color SelectedTint = new(0f, 1f, 0f, 1f);

    public event EventHandler<MemoryTileHandler>? onEndedAnimation;

    public MemoryMGHandler? memoryHandler;
    public string tileName = "";
    public RectTransform? tileRectTransform;
    public Image? tileImage;
    public Sprite? tileSprite;
    public Sprite? tileSpriteFlipped;
    public bool canInteract;
    public bool isHidden;
    public float animationSpeed = 0.1f;

    private const float NOTICE_SECONDS = 0.2f;

    private Routine? turn;

    public bool Match { get; set; }

    public bool CanInteract
    {
        get => canInteract;
        set => canInteract = value;
    }

    /// <summary>The card's own image, which takes the taps and wears the selection's tint.</summary>
    public Image? CardImage => GetComponent<Image>();

    protected override void OnCreate()
    {
        tileRectTransform = GameObject.RectTransform;
        tileImage = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<Image>() : null;
    }

    public void SetTileSprite(Sprite sprite)
    {
        tileSprite = sprite;
        tileName = sprite.Name;
        if (tileImage.IsAlive())
        {
            // The faces are square on a square slot, so the aspect holds without fitting, and a turn narrows
            // the picture with its card instead of shrinking it.
            tileImage.Sprite = sprite;
            tileImage.PreserveAspect = false;
        }
    }

    public void HideTile(bool hidden)
    {
        isHidden = hidden;
        AnimateCard();
    }

    public void DeselectTile()
    {
        var card = CardImage;
        if (card.IsAlive())
        {
            card.Color = Color.White;
        }

        memoryHandler.OrNull()?.PlayCancel();
    }

    /// <summary>Lets taps reach the card, as its collider did once the show is over.</summary>
    public void TakeTaps(bool on)
    {
        var card = CardImage;
        if (card.IsAlive())
        {
            card.RaycastTarget = on;
        }
    }

    public void AnimateCard()
    {
        canInteract = false;
        StopRoutine(turn);
        turn = StartRoutine(Turn());
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!canInteract || Match || !memoryHandler.IsAlive())
        {
            return;
        }

        var card = CardImage;
        if (card.IsAlive())
        {
            card.Color = SelectedTint;
        }

        memoryHandler.PlayClick();
        memoryHandler.CurrentSelectedTile = this;
    }

    private IEnumerator Turn()
    {
        memoryHandler.OrNull()?.PlayCardFlip();
        var start = Transform.LocalEulerAngles.Y;
        for (var t = 0f; t < animationSpeed;)
        {
            yield return null;
            t += Time.DeltaTime;
            SetTurn(start + ((90f - start) * MathF.Min(1f, t / animationSpeed)));
        }

        if (tileImage.IsAlive())
        {
            tileImage.Sprite = isHidden ? tileSpriteFlipped : tileSprite;
        }

        for (var t = 0f; t < animationSpeed;)
        {
            yield return null;
            t += Time.DeltaTime;
            SetTurn(90f * MathF.Max(0f, 1f - (t / animationSpeed)));
        }

        if (!isHidden)
        {
            yield return new WaitForSecondsRealtime(NOTICE_SECONDS);
            onEndedAnimation?.Invoke(this, this);
        }

        canInteract = true;
        turn = null;
    }

    private void SetTurn(float degrees)
    {
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(angles.X, degrees, angles.Z);
    }
}
