using System.Numerics;
using Zulos.Engine.Core;

namespace Zulos.Shell;

/// <summary>The loading overlay's dots hop one after another while it shows, in real time, so a long load still looks alive.</summary>
public sealed class LoadingDots : Component
{
    public const float HOP_HEIGHT = 16f;
    public const float CYCLE_SECONDS = 0.9f;

    public Transform[] dots = [];

    private Vector3[] rest = [];

    protected override void OnCreate()
    {
        rest = new Vector3[dots.Length];
        for (var i = 0; i < dots.Length; i++)
        {
            rest[i] = dots[i].LocalPosition;
        }
    }

    protected override void OnUpdate()
    {
        var t = Time.RealElapsed;
        for (var i = 0; i < dots.Length; i++)
        {
            // Each dot hops in its third of the cycle and rests for the other two.
            var phase = ((t / CYCLE_SECONDS) - (i / (double)dots.Length)) % 1.0;
            if (phase < 0)
            {
                phase += 1.0;
            }

            var hop = phase < 1.0 / dots.Length ? MathF.Sin((float)(phase * dots.Length * Math.PI)) * HOP_HEIGHT : 0f;
            dots[i].LocalPosition = rest[i] + new Vector3(0f, hop, 0f);
        }
    }
}
