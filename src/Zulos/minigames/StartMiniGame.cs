using System.Collections;
using System.Numerics;
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Timing;
using Zulos.Engine.Tweening;
using Zulos.Shell.Audio;

namespace Zulos.MiniGames;

/// <summary>The ready and go countdown before a game: two plates that pop in, one after the other.</summary>
public sealed class StartMiniGame : Component
{
    /// <summary>Seconds each plate takes to grow to full size; each then stays this long plus half a second.</summary>
    public float animationSpeed = 0.3f;

    public GameObject? readyWindow;
    public GameObject? goWindow;

    /// <summary>Played as each plate pops in.</summary>
    public AudioSource? popSound;

    private bool counting;

    /// <summary>Raised when the go plate closes.</summary>
    public event EventHandler? onWindowsClosed;

    public bool IsCounting => counting;

    public void StartAnimation() => StartRoutine(Countdown());

    // Leaving the panel stops the routine; the next countdown starts from the beginning.
    protected override void OnDisabled()
    {
        counting = false;
        readyWindow.OrNull()?.SetActive(false);
        goWindow.OrNull()?.SetActive(false);
    }

    private IEnumerator Countdown()
    {
        counting = true;
        yield return Show(readyWindow);
        yield return Show(goWindow);
        counting = false;
        onWindowsClosed?.Invoke(this, EventArgs.Empty);
        SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.StartMiniGame);
    }

    private IEnumerator Show(GameObject? window)
    {
        if (window.IsAlive())
        {
            window.SetActive(true);
            window.Transform.LocalScale = Vector3.Zero;
            window.Transform.TweenScale(1f, animationSpeed).SetEase(Ease.InOutCubic).SetTarget(window);
        }

        popSound.OrNull()?.Play();
        yield return new WaitForSeconds(animationSpeed + 0.5f);
        if (window.IsAlive())
        {
            window.SetActive(false);
        }
    }
}
