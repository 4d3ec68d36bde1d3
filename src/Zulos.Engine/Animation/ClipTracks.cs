/*
 * Connects a clip's tracks to live objects in two stages. Bind resolves each track's path and kind
 * to one target and returns an array that runs parallel to the clip's tracks. Write then samples a
 * track at a time and sets the matching property on that target. Both stages switch on the track
 * kind and must agree, so a new kind needs a look at each.
 */
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;

namespace Zulos.Engine.Animation;

/// <summary>Finds what a clip's tracks animate under an animator, and writes a track's value at a time.</summary>
internal static class ClipTracks
{
    /// <summary>
    /// The target must be the one Bind chose for this track: the casts rely on its kind, and
    /// nothing here tests for the null that marks a missing target.
    /// </summary>
    public static void Write(ClipTrack track, object target, float time)
    {
        switch (track.Kind)
        {
            case ClipTrackKind.LocalScale:
                ((Transform)target).LocalScale = Xyz(track.Sample(time));
                break;
            case ClipTrackKind.LocalPosition:
                ((Transform)target).LocalPosition = Xyz(track.Sample(time));
                break;
            case ClipTrackKind.LocalRotationZ:
                var t = (Transform)target;
                // Only Z changes, taken from the sample's X; the other two angles keep their
                // current values.
                t.LocalEulerAngles = t.LocalEulerAngles with { Z = track.Sample(time).X };
                break;
            case ClipTrackKind.Color:
                var v = track.Sample(time);
                ((IColored)target).Color = new Color(v.X, v.Y, v.Z, v.W);
                break;
            case ClipTrackKind.Alpha:
                var colored = (IColored)target;
                colored.Color = colored.Color.WithAlpha(track.Sample(time).X);
                break;
            case ClipTrackKind.Sprite:
                var holder = (ISpriteHolder)target;
                var sprite = track.SampleSprite(time);
                // Sprites are held from key to key, not blended, so the setter runs only when the
                // sprite reference differs.
                if (!ReferenceEquals(holder.Sprite, sprite))
                {
                    holder.Sprite = sprite;
                }

                break;
        }
    }

    public static object?[] Bind(Animator animator, AnimationClip clip)
    {
        var name = animator.Name;
        var tracks = clip.Tracks;
        var targets = new object?[tracks.Count];
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var transform = track.Path.Length == 0 ? animator.Transform : animator.Transform.Find(track.Path);
            object? target = transform is null ? null : track.Kind switch
            {
                ClipTrackKind.Color or ClipTrackKind.Alpha => transform.GetComponent<IColored>(),
                ClipTrackKind.Sprite => transform.GetComponent<ISpriteHolder>(),
                _ => transform,
            };
            if (target is null)
            {
                animator.Game.Logger.WarnOnce(
                    $"animator-bind:{name}:{clip.Name}:{track.Path}:{track.Kind}",
                    $"The clip '{clip.Name}' on '{name}' animates {track.Kind} of '{track.Path}', which is not there; that track is skipped.");
            }

            // A null is stored too, so that index i still means track i.
            targets[i] = target;
        }

        return targets;
    }

    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);
}
