/*
 * Turns a tween's linear progress into eased progress through one formula per curve. Evaluate
 * clamps its input and picks the formula, leaving the two-sided exponential to InOutExpo and whole
 * powers to Pow.
 */
namespace Zulos.Engine.Tweening;

/// <summary>The easing curves: each maps progress 0..1 to eased progress, 0 at 0 and 1 at 1.</summary>
public static class Easing
{
    public static float Evaluate(Ease ease, float t)
    {
        // Progress outside 0..1 gives the end values, and the square roots below never get a
        // negative argument.
        t = Math.Clamp(t, 0f, 1f);
        // The InOut curves join two mirrored halves at 0.5: InOutQuad gives 0.125 at 0.25 and 1 -
        // 0.5 * 0.5 / 2 = 0.875 at 0.75.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - ((1f - t) * (1f - t)),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (Pow(2f - (2f * t), 2) / 2f),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Pow(1f - t, 3),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (Pow(2f - (2f * t), 3) / 2f),
            Ease.InQuart => Pow(t, 4),
            Ease.OutQuart => 1f - Pow(1f - t, 4),
            Ease.InOutQuart => t < 0.5f ? 8f * Pow(t, 4) : 1f - (Pow(2f - (2f * t), 4) / 2f),
            Ease.InExpo => t == 0f ? 0f : MathF.Pow(2f, (10f * t) - 10f),
            Ease.OutExpo => t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => InOutExpo(t),
            Ease.InCirc => 1f - MathF.Sqrt(1f - (t * t)),
            Ease.OutCirc => MathF.Sqrt(1f - ((t - 1f) * (t - 1f))),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - (4f * t * t))) / 2f
                : (MathF.Sqrt(1f - Pow(2f - (2f * t), 2)) + 1f) / 2f,
            _ => t,
        };
    }

    private static float InOutExpo(float t)
    {
        // The formula only comes near the ends, giving about 0.0005 at 0, so both are returned
        // exactly.
        if (t == 0f || t == 1f)
        {
            return t;
        }

        return t < 0.5f ? MathF.Pow(2f, (20f * t) - 10f) / 2f : (2f - MathF.Pow(2f, 10f - (20f * t))) / 2f;
    }

    private static float Pow(float x, int n)
    {
        var r = 1f;
        for (var i = 0; i < n; i++)
        {
            r *= x;
        }

        return r;
    }
}
