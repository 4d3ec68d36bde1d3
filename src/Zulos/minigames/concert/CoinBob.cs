using Zulos.Engine.Core;
using Zulos.Engine.Tweening;

namespace Zulos.MiniGames.Concert;

/// <summary>A floating coin pops in where it appears and bobs gently, so it catches the eye over the show.</summary>
public sealed class CoinBob : Component
{
    public const float POP_TIME = 0.25f;
    public const float BOB_TIME = 0.6f;
    public const float BOB_HEIGHT = 14f;

    protected override void OnStart()
    {
        Transform.LocalScale = new System.Numerics.Vector3(0.3f, 0.3f, 1f);
        Transform.TweenScale(1f, POP_TIME).SetEase(Ease.OutCubic);
        var rect = GameObject.RectTransform;
        if (rect is not null)
        {
            rect.TweenAnchoredPositionY(rect.AnchoredPosition.Y + BOB_HEIGHT, BOB_TIME).SetEase(Ease.InOutQuad).SetDelay(POP_TIME).SetLoops(-1, LoopType.Yoyo);
        }
    }
}
