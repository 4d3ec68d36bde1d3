using Zulos.Engine.Core;

namespace Zulos.Characters;

/// <summary>Shows expressions on a character's face.</summary>
public sealed class TamagoExpression : Component
{
    public const float DEFAULT_ANIMATION_TIME = 1.5f;

    /// <summary>Shows an expression for a number of seconds of real time.</summary>
    public void ChangeExpression(ExpressionHandler.Expressions expression, float time)
    {
        // The face layers come with the body-part registry; until then there is nothing to swap.
    }
}
