using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Zulos.Engine.Physics;

/// <summary>
/// The solver works in metres, where its tolerances (a few millimetres of slop) fit bodies of a few metres;
/// our world units are virtual pixels, so a 300-unit character is 3 m to the solver. Nothing outside the
/// engine sees metres.
/// </summary>
internal static class PhysicsUnits
{
    public const float UnitsPerMetre = 100f;

    /// <summary>Gravity in world units/s², before each body's gravity scale.</summary>
    public const float Gravity = -9.81f;

    public const float DegreesToRadians = MathF.PI / 180f;

    public static AVector2 ToSolver(Vector2 v) => new(v.X / UnitsPerMetre, v.Y / UnitsPerMetre);

    public static AVector2 ToSolver(float x, float y) => new(x / UnitsPerMetre, y / UnitsPerMetre);

    public static Vector2 ToWorld(AVector2 v) => new(v.X * UnitsPerMetre, v.Y * UnitsPerMetre);
}
