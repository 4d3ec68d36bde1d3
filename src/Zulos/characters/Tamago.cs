using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Physics;
using Zulos.Engine.Tweening;
using Zulos.House;
using Zulos.Shell;

namespace Zulos.Characters;

/// <summary>
/// One character: its needs, behaviour state, sleep, voice, colours and what it wears. It wanders and loses
/// needs only while it is out in the house.
/// </summary>
public sealed partial class Tamago : Component, ITriggerStay, ITriggerExit
{
    /// <summary>The layer of food items dragged in a room.</summary>
    public const int FOOD_LAYER = 9;

    /// <summary>The layer beds and care tools put their objects on.</summary>
    public const int CARE_LAYER = 12;

    private const float MIN_TIME_TO_MOVE = 3f;
    private const float MAX_TIME_TO_MOVE = 8f;
    private const float SLEEPING_EXPRESSION_TIME = 999999f;

    private OutfitsHandler? outfitsHandler;
    private DragNubi? dragNubi;
    private TamagoAnimation tamagoAnimation = null!;
    private TamagoExpression? tamagoExpression;
    private TamagoShadow? tamagoShadow;
    public TamagoState currentState;
    private GameObject tamagoBody = null!;
    public bool isActive;
    public int tamagoID;
    public string tamagoName = "";
    public float hunger;
    public float energy;
    public float happy;
    public float hygiene;
    public float decaySpeed = 1f;
    public bool isSleepTime;
    public Template? sleepingAnimationPrefab;
    private GameObject? sleepingAnimation;
    public bool isBeingEdited;
    private Vector3 oldPosition;
    public TamagoVoicesHandler.VoicesType voicesType;
    private readonly Dictionary<OutfitsHandler.OutfitClasses, BodyPartSprites> outfitsSprites = new();
    private Color skinColor = new(1f, 1f, 1f, 1f);
    private Color hairColor = new(136f, 76f, 76f, 1f);
    private Color backHairColor = new(136f, 76f, 76f, 1f);
    private Color eyebrowColor = new(136f, 76f, 76f, 1f);
    private Color eyeColor = new(68f, 68f, 68f, 1f);

    public event EventHandler<string>? onNameChanged;
    public event EventHandler<Vector3>? onPositionChanged;
    public event EventHandler<bool>? onTamagoFed;

    private float timeToMove = MIN_TIME_TO_MOVE;

    /// <summary>The wander timer; restarts whenever a state is applied or a walk starts.</summary>
    public float timeToChangeState;

    public Transform InteractablesPlace { get; private set; } = null!;

    public float Hunger
    {
        get => hunger;
        set => hunger = Clamped(value);
    }

    public float Energy
    {
        get => energy;
        set => energy = Clamped(value);
    }

    public float Happy
    {
        get => happy;
        set => happy = Clamped(value);
    }

    public float Hygiene
    {
        get => hygiene;
        set => hygiene = Clamped(value);
    }

    public string TamagoName
    {
        get => tamagoName;
        set
        {
            tamagoName = value;
            onNameChanged?.Invoke(this, value);
        }
    }

    public int TamagoID
    {
        get => tamagoID;
        set => tamagoID = value;
    }

    public TamagoVoicesHandler.VoicesType VoicesType
    {
        get => voicesType;
        set => voicesType = value;
    }

    public bool IsActive
    {
        get => isActive;
        set => isActive = value;
    }

    public bool IsSleepTime => isSleepTime;

    /// <summary>Stores the state and applies it.</summary>
    public TamagoState CurrentState
    {
        get => currentState;
        set
        {
            currentState = value;
            ApplyState(value);
        }
    }

    public bool IsBeingEdited
    {
        get => isBeingEdited;
        set
        {
            isBeingEdited = value;
            if (value)
            {
                tamagoAnimation.ResetAnimator();
            }
        }
    }

    public Vector3 OldPosition
    {
        get => oldPosition;
        set => oldPosition = value;
    }

    /// <summary>Where the character is saved as standing: where it stood before the bath or the editor posed it.</summary>
    public Vector3 TamagoPosition
    {
        get
        {
            var p = isBeingEdited ? oldPosition : Transform.Position;
            return new Vector3(p.X, p.Y, -10f);
        }
    }

    public GameObject TamagoBody => tamagoBody;

    protected override void OnCreate()
    {
        if (Transform.ChildCount < 3)
        {
            throw new InvalidOperationException($"The character '{Name}' needs its body, shadow and interactables place as its first three children.");
        }

        tamagoBody = Transform.GetChild(0).GameObject;
        dragNubi = GetComponent<DragNubi>();
        tamagoAnimation = GetComponent<TamagoAnimation>() ?? throw new InvalidOperationException($"The character '{Name}' has no TamagoAnimation.");
        tamagoExpression = GetComponent<TamagoExpression>();
        tamagoShadow = Transform.GetChild(1).GameObject.GetComponent<TamagoShadow>();
        InteractablesPlace = Transform.GetChild(2);
        if (sleepingAnimationPrefab is not null)
        {
            sleepingAnimation = GameObject.Instantiate(sleepingAnimationPrefab, tamagoBody.Transform);
            sleepingAnimation.SetActive(false);
        }
    }

    protected override void OnStart()
    {
        TamagoHandler.instance.OrNull()?.AddTamago(this);
        var hub = GameManager.Instance;
        if (hub.IsAlive())
        {
            outfitsHandler = hub.outfitsHandler.OrNull();
            hub.onGameStateChanged += Instance_onGameStateChanged;
        }
    }

    protected override void OnUpdate()
    {
        if (!isActive)
        {
            return;
        }

        var dt = Time.DeltaTime;
        timeToChangeState += dt;
        if (timeToChangeState >= timeToMove)
        {
            timeToChangeState = 0f;
            timeToMove = Game.Random.Range(MIN_TIME_TO_MOVE, MAX_TIME_TO_MOVE);
            ChooseWhatToDo();
        }

        var k = dt * decaySpeed;
        Happy = happy - (0.003f * k);
        Hunger = hunger - (0.009f * k);
        Hygiene = hygiene - (0.006f * k);
        Energy = energy + ((isSleepTime ? 0.1f : -0.006f) * k);
    }

    /// <summary>Takes off the needs of the hours the player was away, out in the house or parked.</summary>
    public void UpdateStatusReturn()
    {
        var timeBetweenPlay = TimeBetweenPlay.instance;
        var kh = decaySpeed * (timeBetweenPlay.IsAlive() ? timeBetweenPlay.timePassed : 0f);
        Happy = happy - (3.6f * kh);
        Hunger = hunger - (4.5f * kh);
        Hygiene = hygiene - (4f * kh);
        Energy = energy + ((isSleepTime ? 25f : -4f) * kh);
    }

    public void FeedTamago(ItemInfo itemInfo)
    {
        Hunger = hunger + itemInfo.hungerFM;
        Energy = energy + itemInfo.energyFM;
        Happy = happy + itemInfo.happinessFM;
        onTamagoFed?.Invoke(this, true);
    }

    /// <summary>
    /// Puts the character to sleep or wakes it. The save restore calls <c>SetIsSleepTime(true, true)</c> for a
    /// character saved asleep, so it is asleep whatever it was before.
    /// </summary>
    public void SetIsSleepTime(bool value, bool changeExpression)
    {
        isSleepTime = value;
        sleepingAnimation.OrNull()?.SetActive(value);
        if (changeExpression)
        {
            tamagoExpression.OrNull()?.ChangeExpression(
                value ? ExpressionHandler.Expressions.Sleeping : ExpressionHandler.Expressions.Happy,
                value ? SLEEPING_EXPRESSION_TIME : TamagoExpression.DEFAULT_ANIMATION_TIME);
        }

        CurrentState = value ? TamagoState.HardStop : TamagoState.Idle;
    }

    /// <summary>Toggles sleep; the number is not used.</summary>
    public void SetIsSleepTime(int notUsedNumber, bool changeExpression) => SetIsSleepTime(!isSleepTime, changeExpression);

    /// <summary>Shows an expression for the usual 1.5 s; the time asked for is not used.</summary>
    public void ChangeExpression(ExpressionHandler.Expressions expression, float time) =>
        tamagoExpression.OrNull()?.ChangeExpression(expression, TamagoExpression.DEFAULT_ANIMATION_TIME);

    /// <summary>Takes the character out of the house; the roster parks it.</summary>
    public void DisableTamago()
    {
        Tweens.Kill(GameObject);
        isActive = false;
        currentState = TamagoState.HardStop;
        var eyes = GetComponent<TamagoEyes>();
        if (eyes.IsAlive())
        {
            eyes.Enabled = false;
        }
    }

    public void FirePositionChanged() => onPositionChanged?.Invoke(this, Transform.Position);

    /// <summary>
    /// Applies a state without storing it. Idle and HardStop stop a walk where it is; the walk flag goes with it,
    /// so a character stopped mid-walk wanders again later.
    /// </summary>
    public void ApplyState(TamagoState state)
    {
        if (isSleepTime)
        {
            return;
        }

        timeToChangeState = 0f;
        if (state is TamagoState.Idle or TamagoState.HardStop)
        {
            Tweens.Kill(GameObject);
            tamagoAnimation.ResetAnimator();
            tamagoAnimation.IsMoving = false;
        }
    }

    public void OnTriggerStay(Collider2D other)
    {
        // Food held against an awake character keeps it standing still.
        if (other.GameObject.Layer == FOOD_LAYER && !isSleepTime)
        {
            ApplyState(Game.Input.PointerPressed ? TamagoState.HardStop : TamagoState.Idle);
        }
    }

    public void OnTriggerExit(Collider2D other)
    {
        if (other.GameObject.Layer == CARE_LAYER && Game.Input.PointerHeld)
        {
            ApplyState(TamagoState.Idle);
        }
    }

    private void ChooseWhatToDo()
    {
        var hub = GameManager.Instance;
        if ((hub.IsAlive() && hub.currentGameState == GameManager.GameState.ChangingOutfit)
            || currentState == TamagoState.HardStop
            || (dragNubi.IsAlive() && dragNubi.IsDragging)
            || isSleepTime
            || tamagoAnimation.IsMoving)
        {
            return;
        }

        if (Game.Random.Range(0, 2) == 1)
        {
            tamagoAnimation.SelectRandomPositionToGo();
        }
        else
        {
            CurrentState = TamagoState.Idle;
        }
    }

    private void Instance_onGameStateChanged(object? sender, GameManager.GameState e)
    {
        if (isSleepTime || currentState != TamagoState.HardStop)
        {
            return;
        }

        CurrentState = TamagoState.Idle;
        if (e == GameManager.GameState.ChangingOutfit)
        {
            CurrentState = TamagoState.HardStop;
        }
    }

    private static float Clamped(float value) => Math.Clamp(value, 0f, 100f);

    public enum TamagoState
    {
        Idle = 0,
        Moving = 1,
        Dragged = 2,
        Jumping = 3,
        HardStop = 4,
    }
}
