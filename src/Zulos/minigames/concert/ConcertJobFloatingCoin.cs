using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.Shell.Audio;

namespace Zulos.MiniGames.Concert;

/// <summary>A coin floating over the stage during a show: a tap adds one coin to the pay and takes it away.</summary>
public sealed class ConcertJobFloatingCoin : Component
{
    public const int REWARD_AMOUNT = 1;

    public ConcertJobHandler? jobHandler;
    public Button? button;

    private bool tapped;

    protected override void OnCreate() => button = GetComponent<Button>();

    protected override void OnStart() => button?.OnClick.AddListener(Tap);

    public void Tap()
    {
        // Gone with the frame: a second tap before then, or one after the show, pays nothing.
        if (tapped || !jobHandler.IsAlive() || !jobHandler.IsJobRunning)
        {
            return;
        }

        tapped = true;
        SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.Click);
        jobHandler.AddRewardIncrement(REWARD_AMOUNT);
        GameObject.SetActive(false);
        Destroy(GameObject);
    }
}
