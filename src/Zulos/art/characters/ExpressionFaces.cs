using Zulos.Engine.Drawing;
using Expr = Zulos.Characters.ExpressionHandler.Expressions;
using Slot = Zulos.Characters.OutfitsHandler.OutfitClasses;

namespace Zulos.Art.Characters;

/// <summary>
/// The face of every expression, drawn on the same layers and places as the worn eyes, iris, eyebrows, mouth and
/// blush. Each picture is painted once, on first request, and shared by every character.
/// </summary>
public static class ExpressionFaces
{
    // Closed eyes by kind; -1 is open with the given look.
    private readonly record struct Face(int Closed, EyeArt.Shape Open, BrowArt.Shape? Brow, int Mouth, float MouthWidth, int Blush, bool Tears);

    private static readonly EyeArt.Shape round = new(13f, 16f, 1, 0.78f, 0f, 0f, 0);
    private static readonly BrowArt.Shape calm = new(20f, 5f, 3f, 0f, 0);

    /// <summary>The expressions that have a face of their own: every one but NONE.</summary>
    public static IReadOnlyList<Expr> All { get; } = Enum.GetValues<Expr>().Where(e => e != Expr.NONE).ToArray();

    /// <summary>The face layers of an expression; NONE changes nothing.</summary>
    public static FaceSprites Sprites(Expr expression)
    {
        if (FaceOf(expression) is not { } face)
        {
            return default;
        }

        var key = "Face/" + expression + "/";
        var eye = Layer(key + "Eyes", Slot.Eyes, p =>
        {
            if (face.Closed >= 0)
            {
                EyeArt.Closed(p, face.Closed);
            }
            else
            {
                EyeArt.Open(p, iris: false, face.Open);
            }

            if (face.Tears)
            {
                EyeArt.Tears(p);
            }
        });

        // Closed eyes hide the iris under an empty layer.
        var iris = Layer(key + "Iris", Slot.Eyes, p =>
        {
            if (face.Closed < 0)
            {
                EyeArt.Open(p, iris: true, face.Open);
            }
        });
        var brow = face.Brow is { } b ? Layer(key + "Eyebrow", Slot.Eyebrow, p => BrowArt.Draw(p, b)) : null;
        var mouth = face.Mouth >= 0 ? Layer(key + "Mouth", Slot.Mouth, p => MouthArt.Draw(p, face.Mouth, face.MouthWidth)) : null;
        var makeup = face.Blush >= 0 ? Layer(key + "Blush", Slot.Blush, p => BlushArt.Draw(p, face.Blush, 13f, 0)) : null;
        return new FaceSprites(eye, iris, brow, mouth, makeup);
    }

    private static Face? FaceOf(Expr expression) => expression switch
    {
        Expr.Happy => new Face(1, round, calm with { Arch = 5f }, 1, 14f, 0, false),
        Expr.Sad => new Face(-1, round with { Tilt = -0.45f, Lid = 0.1f }, calm with { Tilt = 4f }, 8, 11f, -1, false),
        Expr.Angry => new Face(-1, round with { Tilt = 0.5f, Lid = 0.18f, Pupil = 4 }, calm with { Tilt = -5f, Thickness = 7f, Arch = -1f }, 8, 14f, -1, false),
        Expr.Hungry => new Face(-1, round with { HalfHeight = 18f, Iris = 0.85f }, calm with { Arch = 4f }, 5, 13f, -1, false),
        Expr.Sick => new Face(0, round, calm with { Tilt = 3f }, 6, 12f, 1, false),
        Expr.Blink => new Face(0, round, null, -1, 0f, -1, false),
        Expr.Cry => new Face(2, round, calm with { Tilt = 5f }, 9, 15f, -1, true),
        Expr.Embarrassed => new Face(-1, round with { HalfWidth = 10f, HalfHeight = 12f }, calm with { Tilt = 3f }, 6, 10f, 1, false),
        Expr.Lively => new Face(-1, round with { HalfHeight = 18f, Pupil = 2 }, calm with { Arch = 6f }, 9, 16f, 4, false),
        Expr.Shy => new Face(-1, round with { Lid = 0.42f }, calm with { Tilt = 2f, Length = 16f }, 11, 12f, 0, false),
        Expr.Funny => new Face(3, round, calm with { Arch = 5f, Tilt = -1f }, 5, 14f, -1, false),
        Expr.Confused => new Face(4, round, calm with { Tilt = 2.5f, Kind = 1 }, 10, 12f, -1, false),
        Expr.MouthOpen => new Face(-1, round with { Pupil = 0 }, calm with { Arch = 4f }, 3, 14f, -1, false),
        Expr.Sleeping => new Face(0, round, calm with { Arch = 1f }, 11, 12f, 5, false),
        _ => null,
    };

    private static Sprite Layer(string name, Slot slot, Action<RigPen> draw) =>
        Pictures.Cache.GetOrPaint(name, () => RigFrame.Paint(name, slot, a => draw(new RigPen(a, slot, 0))));
}
