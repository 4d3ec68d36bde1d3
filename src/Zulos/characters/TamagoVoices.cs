using Zulos.Engine.Core;

namespace Zulos.Characters;

/// <summary>Gives each shown expression its sound, and being carried a laugh and being put down a giggle, in the character's voice.</summary>
public sealed class TamagoVoices : Component
{
    private Tamago tamago = null!;
    private TamagoExpression? tamagoExpression;
    private DragNubi? dragNubi;
    private bool laughing;

    protected override void OnCreate()
    {
        tamago = GetComponent<Tamago>() ?? throw new InvalidOperationException($"'{Name}' has no Tamago for its voice.");
        tamagoExpression = GetComponent<TamagoExpression>();
        dragNubi = GetComponent<DragNubi>();
    }

    protected override void OnStart()
    {
        if (tamagoExpression.IsAlive())
        {
            tamagoExpression.onExpressionDone += TamagoExpression_onExpressionDone;
        }

        if (dragNubi.IsAlive())
        {
            dragNubi.onIsDragging += DragNubi_onIsDragging;
        }
    }

    private void TamagoExpression_onExpressionDone(object? sender, ExpressionStruct e) =>
        TamagoVoicesHandler.instance.OrNull()?.PlayVoiceSounds(e.sounds, tamago.VoicesType);

    private void DragNubi_onIsDragging(object? sender, bool e)
    {
        // Every drag step says true; the laugh starts once per carry instead of restarting at each step.
        if (e && laughing)
        {
            return;
        }

        laughing = e;
        TamagoVoicesHandler.instance.OrNull()?.PlayVoiceSounds(e ? TamagoVoicesHandler.Sounds.Laugh : TamagoVoicesHandler.Sounds.Giggle, tamago.VoicesType);
    }
}
