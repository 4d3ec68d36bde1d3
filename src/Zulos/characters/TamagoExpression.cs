using Zulos.Engine.Core;
using Zulos.Engine.Physics;
using Zulos.Shell;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Characters;

/// <summary>
/// Shows expressions on a character's face for seconds of real time, a low-need face now and then, and reacts to
/// food held at its mouth and to being fed.
/// </summary>
public sealed class TamagoExpression : Component, ITriggerEnter, ITriggerStay, ITriggerExit
{
    public const float DEFAULT_ANIMATION_TIME = 1.5f;
    public const float LOW_STAT = 40f;
    public const float VERY_LOW_STAT = 15f;
    private const int MIN_CHECK_PERIOD = 4;
    private const int MAX_CHECK_PERIOD = 13;
    private const float SLEEPING_EXPRESSION_TIME = 999999f;

    public event EventHandler<ExpressionStruct>? onExpressionDone;

    private Tamago tamago = null!;
    private OutfitsHandler? outfitsHandler;
    // A face shows until expressionEnds; timed in the late hook so a blink costs no routine.
    private bool showing;
    public ExpressionHandler.Expressions lowStatExpression = ExpressionHandler.Expressions.Sad;
    public ExpressionHandler.Expressions veryLowStatExpression = ExpressionHandler.Expressions.Cry;
    private float doSlowStatExpressionCurrentTimer;
    private float doLowStatExpressionTimer;
    private bool isCharacterFed;
    private ExpressionStruct shown;
    private double expressionEnds;
    private bool started;

    /// <summary>The expression on the face now; NONE once the worn face is back.</summary>
    public ExpressionHandler.Expressions CurrentExpression => showing ? shown.expression : ExpressionHandler.Expressions.NONE;

    protected override void OnCreate()
    {
        tamago = GetComponent<Tamago>() ?? throw new InvalidOperationException($"'{Name}' has no Tamago for its expressions.");
        doLowStatExpressionTimer = NewCheckPeriod();
    }

    protected override void OnEnabled()
    {
        // Hiding the character cut the Sleeping face short; a sleeper wears it again when it comes back.
        if (started && tamago.IsSleepTime && !showing)
        {
            ChangeExpression(ExpressionHandler.Expressions.Sleeping, SLEEPING_EXPRESSION_TIME);
        }
    }

    protected override void OnStart()
    {
        started = true;
        outfitsHandler = GameManager.Instance.OrNull()?.outfitsHandler.OrNull();
        var roster = TamagoHandler.instance;
        if (roster.IsAlive())
        {
            roster.onTamagoFed += Instance_onTamagoFed;
        }
    }

    protected override void OnUpdate()
    {
        doSlowStatExpressionCurrentTimer += Time.DeltaTime;
        if (doSlowStatExpressionCurrentTimer < doLowStatExpressionTimer)
        {
            return;
        }

        doSlowStatExpressionCurrentTimer = 0f;
        doLowStatExpressionTimer = NewCheckPeriod();
        CheckLowStats();
    }

    protected override void OnLateUpdate()
    {
        if (showing && Time.RealElapsed >= expressionEnds)
        {
            showing = false;
            PutWornFaceBack();
        }
    }

    protected override void OnDisabled()
    {
        // The late hook stops with the object; without this its face would stay on for good.
        if (showing)
        {
            showing = false;
            PutWornFaceBack();
        }
    }

    /// <summary>
    /// Shows an expression for <paramref name="time"/> seconds of real time. Asked again while it shows, it goes on
    /// with the same variant for that time from now, without a new voice.
    /// </summary>
    public void ChangeExpression(ExpressionHandler.Expressions expression, float time)
    {
        var table = ExpressionHandler.instance;
        if (!table.IsAlive())
        {
            return;
        }

        // The same face asked again while it shows (food held at the mouth, every physics step) just lasts longer.
        if (showing && shown.expression == expression && expression != ExpressionHandler.Expressions.NONE)
        {
            expressionEnds = Time.RealElapsed + time;
            return;
        }

        var variant = table.GetExpression(expression);
        showing = false;
        if (GameObject.ActiveInHierarchy)
        {
            shown = variant;
            expressionEnds = Time.RealElapsed + time;
            showing = true;
            Show(variant);
            OnLateUpdate();
        }
    }

    /// <summary>Stops the running expression and puts the worn face back at once.</summary>
    public void ResetExpression()
    {
        showing = false;
        PutWornFaceBack();
    }

    public void OnTriggerEnter(Collider2D other) => FoodAtMouth(other);

    public void OnTriggerStay(Collider2D other) => FoodAtMouth(other);

    public void OnTriggerExit(Collider2D other)
    {
        if (other.GameObject.Layer != Tamago.FOOD_LAYER)
        {
            return;
        }

        if (isCharacterFed)
        {
            isCharacterFed = false;
        }
        else
        {
            ChangeExpression(ExpressionHandler.Expressions.Sad, DEFAULT_ANIMATION_TIME);
        }
    }

    private void FoodAtMouth(Collider2D other)
    {
        if (other.GameObject.Layer == Tamago.FOOD_LAYER && Game.Input.PointerHeld)
        {
            ChangeExpression(ExpressionHandler.Expressions.MouthOpen, DEFAULT_ANIMATION_TIME);
        }
    }

    private void CheckLowStats()
    {
        if (tamago.IsBeingEdited || tamago.IsSleepTime)
        {
            return;
        }

        var lowest = Math.Min(Math.Min(tamago.Hunger, tamago.Happy), Math.Min(tamago.Energy, tamago.Hygiene));
        if (lowest <= VERY_LOW_STAT)
        {
            ChangeExpression(veryLowStatExpression, DEFAULT_ANIMATION_TIME);
        }
        else if (lowest <= LOW_STAT)
        {
            ChangeExpression(lowStatExpression, DEFAULT_ANIMATION_TIME);
        }
    }

    private void Show(ExpressionStruct variant)
    {
        var eyes = Renderers(Slot.Eyes);
        SetSprite(Renderers(Slot.Mouth).primary, variant.mouthSprite);
        SetSprite(eyes.primary, variant.eyeSprite);
        SetSprite(eyes.secondary, variant.eyeSpriteAlternative);
        SetSprite(Renderers(Slot.Eyebrow).primary, variant.eyebrowSprite);
        SetSprite(Renderers(Slot.Blush).primary, variant.makeup);
        onExpressionDone?.Invoke(this, variant);
    }

    private void PutWornFaceBack()
    {
        var eyes = Renderers(Slot.Eyes);
        PutBack(Renderers(Slot.Mouth).primary, tamago.GetOutfitSprite(Slot.Mouth));
        PutBack(eyes.primary, tamago.GetOutfitSprite(Slot.Eyes));
        PutBack(eyes.secondary, tamago.GetAlternativeOutfitSprite(Slot.Eyes));
        PutBack(Renderers(Slot.Eyebrow).primary, tamago.GetOutfitSprite(Slot.Eyebrow));
        PutBack(Renderers(Slot.Blush).primary, tamago.GetOutfitSprite(Slot.Blush));
    }

    private (Engine.Drawing.SpriteRenderer? primary, Engine.Drawing.SpriteRenderer? secondary) Renderers(Slot slot) =>
        outfitsHandler.IsAlive() ? outfitsHandler.GetBodyPartSpriteRenderer(slot, tamago.TamagoID) : (null, null);

    private static void SetSprite(Engine.Drawing.SpriteRenderer? renderer, Engine.Drawing.Sprite? sprite)
    {
        if (sprite is not null && renderer.IsAlive())
        {
            renderer.Sprite = sprite;
        }
    }

    private static void PutBack(Engine.Drawing.SpriteRenderer? renderer, Engine.Drawing.Sprite? sprite)
    {
        if (renderer.IsAlive())
        {
            renderer.Sprite = sprite;
        }
    }

    private float NewCheckPeriod() => Game.Random.Range(MIN_CHECK_PERIOD, MAX_CHECK_PERIOD + 1);

    private void Instance_onTamagoFed(object? sender, int e)
    {
        if (e != tamago.TamagoID)
        {
            return;
        }

        isCharacterFed = true;
        ChangeExpression(ExpressionHandler.Expressions.Happy, DEFAULT_ANIMATION_TIME);
    }
}
