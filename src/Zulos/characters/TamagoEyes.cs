using Zulos.Engine.Core;
using Zulos.Shell;

namespace Zulos.Characters;

/// <summary>Makes a character blink; switched off while the character is parked.</summary>
public sealed class TamagoEyes : Component
{
    private const int MIN_BLINK_WAIT = 3;
    private const int MAX_BLINK_WAIT = 9;

    private Tamago? tamago;
    public float timeRemainingToBlink = 10f;

    protected override void OnStart() => tamago = GetComponent<Tamago>();

    protected override void OnUpdate()
    {
        if (!tamago.IsAlive() || !tamago.IsActive)
        {
            return;
        }

        if (timeRemainingToBlink > 0f)
        {
            timeRemainingToBlink -= Time.DeltaTime;
        }

        if (timeRemainingToBlink > 0f)
        {
            return;
        }

        // Outside the house view (the inventory, the editor) and in sleep the eyes wait, and try again next frame.
        var hub = GameManager.Instance;
        if ((hub.IsAlive() && hub.currentGameState != GameManager.GameState.Idle) || tamago.IsSleepTime)
        {
            return;
        }

        GetComponent<TamagoExpression>().OrNull()?.ChangeExpression(ExpressionHandler.Expressions.Blink, TamagoExpression.DEFAULT_ANIMATION_TIME);
        timeRemainingToBlink = Game.Random.Range(MIN_BLINK_WAIT, MAX_BLINK_WAIT + 1);
    }
}
