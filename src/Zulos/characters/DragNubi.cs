using System.Collections;
using System.Numerics;
using Zulos.Engine.Animation;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input.Pointer;
using Zulos.Engine.Tweening;
using Zulos.Engine.Timing;
using Zulos.House;
using Zulos.Shell.Audio;

namespace Zulos.Characters;

/// <summary>
/// Turns the pointer into what a player does with a character: a tap toggles its menu, a press held for 0.15 s
/// picks it up, and a drag carries it within the house, a little beyond its sides.
/// </summary>
public sealed class DragNubi : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerUpHandler
{
    public const float JUMP_HEIGHT = 75f;
    public const float JUMP_TIME = 0.3f;

    /// <summary>How far past the house's sides a character may be carried, short of half the screen.</summary>
    public const int CARRY_MARGIN = 150;

    private Tamago tamago = null!;
    private TamagoShadow? tamagoShadow;
    private bool dragging;
    private bool mouseClicked;
    private bool delayComplete;
    public float delayTime = 0.15f;
    private float holdTimer;
    private Vector3 offset;
    private Camera? mainCamera;
    private Vector4 currentLocalValues;

    // The last screen point of a carry, so the character stays under the pointer while the camera pans under it.
    private Vector2? carryPoint;

    /// <summary>A drag started or stepped (true), or ended (false).</summary>
    public event EventHandler<bool>? onIsDragging;

    /// <summary>The character was pressed.</summary>
    public event EventHandler? onClicked;

    /// <summary>The character's menu is to be opened or closed (a tap, or a press on a dancer); the menu listens.</summary>
    public event EventHandler? onTapped;

    public bool IsDragging => dragging;

    /// <summary>The drag bounds: smallest and largest x, smallest and largest y.</summary>
    public Vector4 CurrentLocalValues => currentLocalValues;

    protected override void OnStart()
    {
        tamago = GetComponent<Tamago>() ?? throw new InvalidOperationException($"'{Name}' has no Tamago to drag.");
        tamagoShadow = Transform.ChildCount > 1 ? Transform.GetChild(1).GameObject.GetComponent<TamagoShadow>() : null;
        var limiter = LocationMovementLimiter.Instance;
        if (limiter.IsAlive())
        {
            limiter.onLocationValuesChanged += LocationMovementLimiter_onLocationValuesChanged;
        }

        mainCamera = Game.Drawing.MainCamera;
        dragging = false;
        delayComplete = false;
    }

    protected override void OnUpdate()
    {
        if (dragging && delayComplete && carryPoint is { } screen)
        {
            CarryTo(screen, onlyWhenMoved: true);
        }

        if (!mouseClicked || delayComplete)
        {
            return;
        }

        holdTimer += Time.DeltaTime;
        if (holdTimer >= delayTime)
        {
            dragging = true;
            delayComplete = true;
            StoreState(Tamago.TamagoState.Dragged);
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        var limiter = LocationMovementLimiter.Instance;
        if (limiter.IsAlive())
        {
            currentLocalValues = limiter.CurrentLocalValues;
        }

        delayComplete = false;
        dragging = false;
        carryPoint = null;
        offset = Transform.Position - PointerWorld(eventData.Position);
        holdTimer = 0f;
        mouseClicked = true;
        var voices = TamagoVoicesHandler.instance;
        if (voices.IsAlive())
        {
            SfxHandler.Instance.OrNull()?.PlaySfx(voices.GetRandomSpeech(tamago.VoicesType), false);
        }

        onClicked?.Invoke(this, EventArgs.Empty);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        GetComponent<TamagoAnimation>().OrNull()?.IsMoving = false;
        StoreState(Tamago.TamagoState.Dragged);
        onIsDragging?.Invoke(this, true);
    }

    public void OnDrag(PointerEventData eventData)
    {
        // Until the hold completes the character stays put; then it jumps to the pointer at the press offset.
        if (!delayComplete)
        {
            return;
        }

        dragging = true;
        onIsDragging?.Invoke(this, true);
        carryPoint = eventData.Position;
        CarryTo(eventData.Position, onlyWhenMoved: false);
    }

    private void CarryTo(Vector2 screen, bool onlyWhenMoved)
    {
        var p = PointerWorld(screen);
        var m = (float)(((int)(Camera.ScreenWidth / 2f)) - CARRY_MARGIN);
        var minX = currentLocalValues.X - m;
        var maxX = currentLocalValues.Y + m;
        var minY = currentLocalValues.Z;
        var maxY = currentLocalValues.W;

        // Inverted bounds are bad place data; the character stays where it is rather than the frame failing.
        if (!(minX <= maxX) || !(minY <= maxY))
        {
            return;
        }

        var x = Math.Clamp(p.X + offset.X, minX, maxX);
        var y = Math.Clamp(p.Y + offset.Y, minY, maxY);
        var to = new Vector3(x, y, y);
        if (onlyWhenMoved && to == Transform.Position)
        {
            return;
        }

        Transform.Position = to;
        tamago.FirePositionChanged();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        dragging = false;
        carryPoint = null;
        onIsDragging?.Invoke(this, false);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        mouseClicked = false;
        var animation = GetComponent<TamagoAnimation>();
        if (animation.IsAlive() && animation.IsDancing)
        {
            StartRoutine(ToggleMenu());
            return;
        }

        if (!dragging)
        {
            tamago.CurrentState = Tamago.TamagoState.Idle;
            StartRoutine(ToggleMenu());
        }

        if (delayComplete)
        {
            dragging = false;
            tamago.CurrentState = Tamago.TamagoState.Idle;
        }
    }

    /// <summary>A hop on the spot, with the shadow growing under it. Nothing in the game starts it yet.</summary>
    public void Jump() => StartRoutine(JumpRoutine());

    private IEnumerator JumpRoutine()
    {
        StoreState(Tamago.TamagoState.Jumping);
        Log.Info("Started jump");
        TamagoHandler.instance.OrNull()?.FireTamagoJumped();
        var body = tamago.TamagoBody.Transform;
        var animator = body.GameObject.GetComponent<Animator>();
        if (animator.IsAlive())
        {
            animator.Enabled = false;
        }

        var ground = body.LocalPosition.Y;
        body.TweenLocalPositionY(ground + JUMP_HEIGHT, JUMP_TIME).SetEase(Ease.InOutCirc);
        tamagoShadow.OrNull()?.IncreaseShadowSize(JUMP_TIME);
        yield return new WaitForSeconds(JUMP_TIME);
        body.TweenLocalPositionY(ground, JUMP_TIME).SetEase(Ease.InOutCirc);
        tamagoShadow.OrNull()?.ReduceShadowSize(JUMP_TIME);
        yield return new WaitForSeconds(JUMP_TIME);
        body.LocalPosition = Vector3.Zero;
        StoreState(Tamago.TamagoState.Jumping);
        if (animator.IsAlive())
        {
            animator.Enabled = true;
        }
    }

    private IEnumerator ToggleMenu()
    {
        onTapped?.Invoke(this, EventArgs.Empty);
        GetComponent<TamagoUIManager>().OrNull()?.ChangeNubiMenuState();
        yield return null;
    }

    // Stored without applying; the wander timer restarts unless the character sleeps.
    private void StoreState(Tamago.TamagoState state)
    {
        tamago.currentState = state;
        if (!tamago.IsSleepTime)
        {
            tamago.timeToChangeState = 0f;
        }
    }

    private Vector3 PointerWorld(Vector2 screen)
    {
        var camera = mainCamera.IsAlive() ? mainCamera : Game.Drawing.MainCamera;
        if (!camera.IsAlive())
        {
            return Vector3.Zero;
        }

        var p = camera.ScreenToWorld(screen);
        return new Vector3(p.X, p.Y, 0f);
    }

    private void LocationMovementLimiter_onLocationValuesChanged(object? sender, Vector4 e) => currentLocalValues = e;
}
