using System.Numerics;
using Zulos.Art;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Tweening;

namespace Zulos.Progression;

/// <summary>The burst of confetti where a gift box opens: a ring of stars and hearts that fly out and fade.</summary>
public static class GiftBurst
{
    public const float SECONDS = 0.8f;
    private const int PIECES = 12;
    private const int ORDER = 1950;

    /// <summary>Plays the burst at <paramref name="place"/>'s position, under its parent so it stays with the house.</summary>
    public static void Play(Transform place)
    {
        ArgumentNullException.ThrowIfNull(place);
        var burst = GameObject.Create("GiftBurst", place.Parent);
        burst.Transform.Position = place.Position;
        for (var i = 0; i < PIECES; i++)
        {
            var angle = (MathF.Tau * i / PIECES) + 0.2f;
            var reach = i % 2 == 0 ? 230f : 160f;
            var piece = GameObject.Create("Confetti" + i, burst.Transform);
            var renderer = piece.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = OnboardingArt.Confetti(i % OnboardingArt.ConfettiKinds);
                r.SortingOrder = ORDER;
            });
            piece.Transform.TweenLocalPosition(new Vector3(MathF.Cos(angle) * reach, (MathF.Sin(angle) * reach) + 40f, 0f), SECONDS).SetEase(Ease.OutQuad);
            renderer.TweenAlpha(0f, SECONDS).SetEase(Ease.InQuad);
        }

        Component.Destroy(burst, SECONDS + 0.1f);
    }
}
