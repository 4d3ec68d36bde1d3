using Zulos.Characters;
using Zulos.Engine.Animation;
using Zulos.Engine.Core;

namespace Zulos.MiniGames.Concert;

/// <summary>Holds one staged figure (its first child); shown again during a show, the figure dances on.</summary>
public sealed class ConcertJobCharacterHolder : Component
{
    public ConcertJobHandler? jobHandler;

    protected override void OnEnabled()
    {
        if (!jobHandler.IsAlive() || !jobHandler.IsJobRunning || Transform.ChildCount == 0)
        {
            return;
        }

        Transform.GetChild(0).GameObject.GetComponent<Animator>().OrNull()?.SetBool(TamagoAnimation.DANCE_BOOL, true);
    }
}
