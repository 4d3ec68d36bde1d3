using Zulos.House;
using System.Numerics;
using Zulos.Engine.Animation;
using Zulos.Engine.Core;
using Zulos.Engine.Tweening;
using Zulos.Shell;

namespace Zulos.Characters;

/// <summary>Walks a character to points of the current place and plays its walking and dancing.</summary>
public sealed class TamagoAnimation : Component
{
    public const string WALK_BOOL = "Walk";
    public const string DANCE_BOOL = "Dance";

    private const float STEP_LENGTH = 100f;
    private const float TIME_PER_STEP = 0.5f;
    private const float DANCE_HAPPINESS_PER_SECOND = 2f;

    private Tamago tamago = null!;
    public float maxSpeed = 3f;
    public float minSpeed = 0.5f;
    public bool isMoving;
    private Animator? animator;
    private Vector2 maxYPosition = new(-325f, 145f);
    private Vector2 maxXPosition = new(-1150f, 900f);
    public bool isDancing;

    // Made once, so that starting a walk makes no new delegates.
    private Action? walkStep;
    private Action? walkDone;
    private Tween? walk;

    /// <summary>The walk flag; while it is set the character makes no wander choice.</summary>
    public bool IsMoving
    {
        get => isMoving;
        set
        {
            isMoving = value;
            SetAnimatorBool(WALK_BOOL, value);
            if (!value)
            {
                return;
            }

            if (tamago.IsSleepTime || tamago.IsBeingEdited)
            {
                ResetAnimator();
                return;
            }

            tamago.currentState = Tamago.TamagoState.Moving;
            tamago.timeToChangeState = 0f;
        }
    }

    public bool IsDancing
    {
        get => isDancing;
        set
        {
            isDancing = value;
            SetAnimatorBool(DANCE_BOOL, value);
        }
    }

    public Vector2 MaxYPosition => maxYPosition;

    public Vector2 MaxXPosition => maxXPosition;

    protected override void OnCreate()
    {
        tamago = GetComponent<Tamago>() ?? throw new InvalidOperationException($"'{Name}' has no Tamago.");
        walkStep = WalkStep;
        walkDone = WalkDone;
    }

    protected override void OnStart()
    {
        animator = tamago.TamagoBody.GetComponent<Animator>();
        var limiter = LocationMovementLimiter.Instance;
        if (limiter.IsAlive())
        {
            limiter.onLocationValuesChanged += LocationMovementLimiter_onLocationValuesChanged;
        }
    }

    protected override void OnUpdate()
    {
        if (!isDancing)
        {
            return;
        }

        // Anything that took the character out of its dance (a drag, a bed...) ends it.
        if (tamago.CurrentState != Tamago.TamagoState.HardStop)
        {
            tamago.CurrentState = Tamago.TamagoState.HardStop;
        }

        tamago.Happy = tamago.Happy + (DANCE_HAPPINESS_PER_SECOND * Time.DeltaTime);
    }

    /// <summary>The place's new bounds (smallest x, largest x, smallest y, largest y) take effect from the next walk target.</summary>
    public void LocationMovementLimiter_onLocationValuesChanged(object? sender, Vector4 e)
    {
        maxXPosition = new Vector2(e.X, e.Y);
        maxYPosition = new Vector2(e.Z, e.W);
    }

    /// <summary>Starts a walk to a random point of the bounds; a character that may not walk only drops its walk flag.</summary>
    public void SelectRandomPositionToGo()
    {
        if (tamago.IsBeingEdited || tamago.CurrentState != Tamago.TamagoState.Idle)
        {
            isMoving = false;
            SetAnimatorBool(WALK_BOOL, false);
            return;
        }

        var x = Game.Random.Range(maxXPosition.X, maxXPosition.Y);
        var y = Game.Random.Range(maxYPosition.X, maxYPosition.Y);
        GoToPosition(new Vector3(x, y, 0f), 1f);
    }

    /// <summary>
    /// Walks in a straight line to the x and y of <paramref name="position"/>, its depth following y. The time is
    /// a random part, scaled by <paramref name="timeMultiplier"/>, and half a second per started 100 units of the
    /// target's x.
    /// </summary>
    public void GoToPosition(Vector3 position, float timeMultiplier)
    {
        IsMoving = true;
        var duration = (Game.Random.Range(minSpeed, maxSpeed) * timeMultiplier) + (TIME_PER_STEP * StepsTo(position.X));
        var target = new Vector3(position.X, position.Y, position.Y);
        // One tween per character, restarted for every walk: with the whole roster out walks start every second.
        walk = walk is null
            ? Transform.TweenPosition(target, duration).SetEase(Ease.Linear).OnUpdate(walkStep!).OnComplete(walkDone!)
            : walk.Restart(target, duration);
    }

    /// <summary>The dance button: starts the dance, or ends it when the character is dancing.</summary>
    public void SetDance()
    {
        if (isDancing)
        {
            tamago.CurrentState = Tamago.TamagoState.Idle;
            IsDancing = false;
            return;
        }

        tamago.CurrentState = Tamago.TamagoState.HardStop;
        IsDancing = true;
    }

    /// <summary>Ends the dance and the walking and dancing animations; the walk flag is the caller's business.</summary>
    public void ResetAnimator()
    {
        isDancing = false;
        SetAnimatorBool(WALK_BOOL, false);
        SetAnimatorBool(DANCE_BOOL, false);
    }

    /// <summary>How many steps of 100 units have begun by <paramref name="x"/>: none at or left of 0.</summary>
    internal static float StepsTo(float x) => x > 0f ? (float)Math.Ceiling(x / (double)STEP_LENGTH) : 0f;

    private void WalkStep()
    {
        var hub = GameManager.Instance;
        var editing = hub.IsAlive() && hub.currentGameState == GameManager.GameState.ChangingOutfit;
        if (tamago.CurrentState == Tamago.TamagoState.Moving && !editing)
        {
            tamago.FirePositionChanged();
            return;
        }

        Tweens.Kill(GameObject);
        isMoving = false;
    }

    private void WalkDone() => IsMoving = false;

    private void SetAnimatorBool(string name, bool value)
    {
        if (animator.IsAlive())
        {
            animator.SetBool(name, value);
        }
    }
}
