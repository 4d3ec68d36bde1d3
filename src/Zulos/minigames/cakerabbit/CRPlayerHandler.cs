using Zulos.Engine.Core;
using Zulos.Engine.UI;

namespace Zulos.MiniGames.CakeRabbit;

/// <summary>
/// The rabbit. After each bite it looks at the new bottom layer: a bee on the rabbit's own side touches it and ends
/// the game within that bite.
/// </summary>
public sealed class CRPlayerHandler : Component
{
    private const float BITE_SECONDS = 0.12f;

    public CRMGHandler? cRMGHandler;
    public Image? picture;
    public Engine.Drawing.Sprite? standing;
    public Engine.Drawing.Sprite? biting;

    private float biteLeft;

    public bool OnLeft => Transform.LocalPosition.X < 0f;

    protected override void OnUpdate()
    {
        if (biteLeft <= 0f)
        {
            return;
        }

        biteLeft -= Time.DeltaTime;
        if (biteLeft <= 0f && picture.IsAlive())
        {
            picture.Sprite = standing;
        }
    }

    /// <summary>One bite done; <paramref name="bottom"/> is the layer now at the rabbit's head.</summary>
    public void Bite(BlockLogic? bottom)
    {
        biteLeft = BITE_SECONDS;
        if (picture.IsAlive())
        {
            picture.Sprite = biting;
        }

        if (bottom.IsAlive() && bottom.HasBee && bottom.BeeOnLeft == OnLeft)
        {
            cRMGHandler.OrNull()?.BeeTouched();
        }
    }
}
