using Zulos.House;
using System.Collections;
using System.Numerics;
using Zulos.Engine.Core;
using Zulos.Engine.Timing;
using Zulos.Engine.Tweening;
using Zulos.Engine.UI;

namespace Zulos.Shell;

/// <summary>
/// The curtain that hides a change of scenery: it slides in, fades its content in, tells whoever asked that the
/// screen is covered, holds, and slides away. A caller subscribes to <see cref="onTransitionOpen"/> first, then asks
/// for a run, and unsubscribes inside its handler.
/// </summary>
public sealed class ScreenTransition : Component, ICurtain
{
    /// <summary>How long the screen stays covered, counted from the start of the fade (real time).</summary>
    public const float TIME_COVERED = 3f;

    /// <summary>Where the panel slides out to, off the left of the screen.</summary>
    public const float SLIDE_OUT_X = -4000f;

    /// <summary>Where the panel rests between runs, off the right of the screen.</summary>
    public const float REST_X = 4000f;

    /// <summary>Instant mode: a request announces the covered moment at once, without animating.</summary>
    public bool testing;

    /// <summary>Seconds of the slide in, of the wait before the fade, and of the slide out.</summary>
    public float animationSpeed = 1.5f;

    /// <summary>Seconds of the fade-in of the curtain's content.</summary>
    public float fadeDuration = 0.7f;

    /// <summary>The panel that slides; its first child carries the content's opacity group.</summary>
    public GameObject screenTransitionWindow = null!;

    /// <summary>A full-screen input blocker, shown for the whole run.</summary>
    public GameObject blockadeObject = null!;

    public RectTransform screenTransitionWindowRect = null!;

    /// <summary>Raised once per run when the screen is covered.</summary>
    public event EventHandler? onTransitionOpen;

    /// <summary>A run is in progress.</summary>
    public bool doAnimation;

    private CanvasGroup? content;

    // Made once so that a run allocates no new callback for the end of its fade.
    private Action? announceCovered;

    public static ScreenTransition? Instance
    {
        get => Singleton<ScreenTransition>.Get();
        set => Singleton<ScreenTransition>.Set(value);
    }

    protected override void OnCreate()
    {
        if (!Instance.IsAlive())
        {
            Instance = this;
        }
    }

    protected override void OnStart() => TakePanel();

    /// <summary>Asks for one run of the curtain; returns at once (in instant mode, after announcing the covered moment).</summary>
    public void EnableScreenTransition()
    {
        if (testing)
        {
            onTransitionOpen?.Invoke(this, EventArgs.Empty);
            return;
        }

        // A request during a run is dropped: its listener is already subscribed and is served by a covered moment.
        if (doAnimation)
        {
            return;
        }

        TakePanel();
        doAnimation = true;
        screenTransitionWindow.SetActive(true);
        blockadeObject.SetActive(true);
        screenTransitionWindowRect.TweenAnchoredPositionX(0f, animationSpeed).SetEase(Ease.OutCubic);
        StartRoutine(Run(animationSpeed));
    }

    private IEnumerator Run(float waitTime)
    {
        var group = Content();
        SetContentAlpha(group, 0f);
        yield return new WaitForSecondsRealtime(waitTime);

        announceCovered ??= AnnounceCovered;
        var fade = group.IsAlive()
            ? group.TweenAlpha(1f, fadeDuration)
            : Tweens.Value(0f, 1f, fadeDuration, static _ => { }); // a panel without content still gets its covered moment
        fade.SetEase(Ease.Linear).OnComplete(announceCovered);

        yield return new WaitForSecondsRealtime(TIME_COVERED);

        screenTransitionWindowRect.TweenAnchoredPositionX(SLIDE_OUT_X, animationSpeed).SetEase(Ease.OutCubic);
        yield return new WaitForSecondsRealtime(animationSpeed);

        // The slide-out may end in this very frame, after this routine: stop it so it cannot undo the reset.
        Tweens.Kill(screenTransitionWindowRect);
        SetContentAlpha(group, 0f);
        screenTransitionWindow.SetActive(false);
        blockadeObject.SetActive(false);
        doAnimation = false;
        screenTransitionWindowRect.AnchoredPosition = new Vector2(REST_X, 0f);
    }

    private void AnnounceCovered() => onTransitionOpen?.Invoke(this, EventArgs.Empty);

    private void TakePanel()
    {
        if (!screenTransitionWindowRect.IsAlive())
        {
            screenTransitionWindowRect = screenTransitionWindow.RectTransform ?? throw new InvalidOperationException("The curtain's panel needs a rectangle transform.");
        }
    }

    private CanvasGroup? Content()
    {
        if (!content.IsAlive())
        {
            var t = screenTransitionWindow.Transform;
            content = t.ChildCount > 0 ? t.GetChild(0).GameObject.GetComponent<CanvasGroup>() : null;
        }

        return content;
    }

    private static void SetContentAlpha(CanvasGroup? group, float alpha)
    {
        if (group.IsAlive())
        {
            group.Alpha = alpha;
        }
    }
}
