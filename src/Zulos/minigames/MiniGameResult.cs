using Zulos.Characters;
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.Shell.Ads;

namespace Zulos.MiniGames;

/// <summary>
/// The bonus of a result window, the same in every game: a rewarded advertisement watched to the end pays the
/// game's coins once more. It pays at most once per result, and only for the advertisement asked for here: the
/// listener is dropped when the window hides or a game starts, so an advertisement watched later elsewhere pays
/// nothing.
/// </summary>
public sealed class MiniGameResult : Component
{
    public Button? doubleRewardButton;
    public AudioSource? fanfareSound;
    public AudioSource? coinSound;

    private RewardedAds? listening;
    private Action<int>? showAmount;
    private int coins;
    private bool offered;

    /// <summary>Coins the bonus would pay; 0 once paid or when no result is shown.</summary>
    public int Offered => offered ? coins : 0;

    /// <summary>An advertisement was asked for and has not been watched to the end.</summary>
    public bool IsWaitingForAd => listening is not null;

    /// <summary>A result is shown: the bonus may pay <paramref name="won"/> once, shown through <paramref name="show"/>.</summary>
    public void Offer(int won, Action<int> show)
    {
        StopListening();
        coins = won;
        showAmount = show;
        offered = true;
        SetButton(true);
        fanfareSound.OrNull()?.Play();
    }

    /// <summary>No result is shown any more: nothing can pay until the next one.</summary>
    public void Withdraw()
    {
        StopListening();
        offered = false;
        showAmount = null;
    }

    /// <summary>The bonus button: asks for a rewarded advertisement, listening for it once.</summary>
    public void AskBonus()
    {
        var rewarded = AdsInitializer.Instance.OrNull()?.rewardedAds.OrNull();
        if (!offered || rewarded is null)
        {
            return;
        }

        if (listening is null)
        {
            listening = rewarded;
            rewarded.onAdRewarded += RewardedAds_onAdRewarded;
        }

        rewarded.ShowAd();
    }

    protected override void OnDisabled() => Withdraw();

    protected override void OnDestroyed() => StopListening();

    private void RewardedAds_onAdRewarded(object? sender, bool e)
    {
        StopListening();
        if (!offered)
        {
            return;
        }

        offered = false;
        var roster = TamagoHandler.instance;
        if (roster.IsAlive())
        {
            roster.Money += coins;
        }

        showAmount?.Invoke(2 * coins);
        SetButton(false);
        coinSound.OrNull()?.Play();
    }

    private void StopListening()
    {
        if (listening is not null)
        {
            listening.onAdRewarded -= RewardedAds_onAdRewarded;
            listening = null;
        }
    }

    private void SetButton(bool live)
    {
        if (doubleRewardButton.IsAlive())
        {
            doubleRewardButton.Interactable = live;
        }
    }
}
