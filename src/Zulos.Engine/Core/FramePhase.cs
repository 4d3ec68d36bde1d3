namespace Zulos.Engine.Core;

/// <summary>The places in a frame where engine systems (physics, pointer events, tweens) run.</summary>
public enum FramePhase
{
    /// <summary>The one physics step, with its contact hooks, right after the input is sampled.</summary>
    Physics,

    /// <summary>Pointer and key events, before the per-frame hooks.</summary>
    Events,

    /// <summary>Tweens and animators, after the late per-frame hooks.</summary>
    Animation,
}
