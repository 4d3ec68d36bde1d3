using Zulos.Engine.Timing;
using Zulos.Engine.Tweening;

namespace Zulos.Engine.Animation;

/// <summary>A named method to call on the animated object's components when the clip passes a time.</summary>
internal sealed class ClipEvent
{
    public ClipEvent(float time, string method, EventArgumentKind argument, string? text, int number, float real)
    {
        Time = time;
        At = ExactSeconds.Of(time);
        Method = method;
        Argument = argument;
        Text = text;
        Number = number;
        Real = real;
    }

    public float Time { get; }

    /// <summary>The time as written, in the clock's double seconds.</summary>
    public double At { get; }

    public string Method { get; }

    public EventArgumentKind Argument { get; }

    public string? Text { get; }

    public int Number { get; }

    public float Real { get; }
}
