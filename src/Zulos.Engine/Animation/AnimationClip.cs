using Zulos.Engine.Timing;
using System.Numerics;
using Zulos.Engine.Drawing;
using Zulos.Engine.Tweening;

namespace Zulos.Engine.Animation;

/// <summary>
/// An animation written in code: keyframe tracks of local scale, position, rotation about z, colour, alpha and
/// sprite on the animated object or on a child found by path ("Body/Eyes"), and events that call a named
/// method on the animated object's components. Keys are added in any order; values between keys are linear.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipTrack> tracks = new();
    private readonly List<ClipEvent> events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Name = name;
        Length = length;
        Seconds = ExactSeconds.Of(length);
        Loop = loop && length > 0f;
    }

    public string Name { get; }

    /// <summary>Seconds from the start to the end of one play.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>The length as written, in the clock's double seconds.</summary>
    internal double Seconds { get; }

    internal IReadOnlyList<ClipTrack> Tracks => tracks;

    /// <summary>The events in time order.</summary>
    internal IReadOnlyList<ClipEvent> Events => events;

    public AnimationClip ScaleKey(float time, Vector3 localScale, string path = "") =>
        Key(path, ClipTrackKind.LocalScale, time, new Vector4(localScale, 0f), null);

    public AnimationClip PositionKey(float time, Vector3 localPosition, string path = "") =>
        Key(path, ClipTrackKind.LocalPosition, time, new Vector4(localPosition, 0f), null);

    /// <summary>A key of the local angle about z in degrees; the angles about x and y are left alone.</summary>
    public AnimationClip RotationZKey(float time, float degrees, string path = "") =>
        Key(path, ClipTrackKind.LocalRotationZ, time, new Vector4(degrees, 0f, 0f, 0f), null);

    /// <summary>A key of the colour of the first coloured component (a sprite, image or text) on the object.</summary>
    public AnimationClip ColorKey(float time, Color color, string path = "") =>
        Key(path, ClipTrackKind.Color, time, new Vector4(color.R, color.G, color.B, color.A), null);

    /// <summary>A key of the alpha alone of the first coloured component on the object.</summary>
    public AnimationClip AlphaKey(float time, float alpha, string path = "") =>
        Key(path, ClipTrackKind.Alpha, time, new Vector4(alpha, 0f, 0f, 0f), null);

    /// <summary>From this time on, the first sprite holder on the object shows the sprite.</summary>
    public AnimationClip SpriteKey(float time, Sprite? sprite, string path = "") =>
        Key(path, ClipTrackKind.Sprite, time, default, sprite);

    /// <summary>At the time, calls the public parameterless method of that name on the animated object's components.</summary>
    public AnimationClip Event(float time, string method) => AddEvent(new ClipEvent(time, method, EventArgumentKind.None, null, 0, 0f));

    public AnimationClip Event(float time, string method, string argument) =>
        AddEvent(new ClipEvent(time, method, EventArgumentKind.Text, argument, 0, 0f));

    public AnimationClip Event(float time, string method, int argument) =>
        AddEvent(new ClipEvent(time, method, EventArgumentKind.Int, null, argument, 0f));

    public AnimationClip Event(float time, string method, float argument) =>
        AddEvent(new ClipEvent(time, method, EventArgumentKind.Float, null, 0, argument));

    /// <summary>Calls the method when the clip reaches its end (each round, for a looping clip).</summary>
    public AnimationClip EventAtEnd(string method) => Event(Length, method);

    public override string ToString() => Name;

    private AnimationClip Key(string path, ClipTrackKind kind, float time, Vector4 value, Sprite? sprite)
    {
        ArgumentNullException.ThrowIfNull(path);
        ClipTrack? track = null;
        foreach (var t in tracks)
        {
            if (t.Kind == kind && t.Path == path)
            {
                track = t;
                break;
            }
        }

        if (track is null)
        {
            track = new ClipTrack(path, kind);
            tracks.Add(track);
        }

        track.Add(Math.Clamp(time, 0f, Length), value, sprite);
        return this;
    }

    private AnimationClip AddEvent(ClipEvent e)
    {
        ArgumentException.ThrowIfNullOrEmpty(e.Method);
        if (e.Time < 0f || e.Time > Length)
        {
            throw new ArgumentOutOfRangeException("time", $"An event of clip '{Name}' must lie between 0 and {Length} s.");
        }

        var i = events.Count;
        while (i > 0 && events[i - 1].Time > e.Time)
        {
            i--;
        }

        events.Insert(i, e);
        return this;
    }
}
