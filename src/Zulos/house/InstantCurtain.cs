namespace Zulos.House;

/// <summary>A curtain that covers nothing: the covered moment comes inside the start call.</summary>
internal sealed class InstantCurtain : ICurtain
{
    public event EventHandler? onTransitionOpen;

    public void EnableScreenTransition() => onTransitionOpen?.Invoke(this, EventArgs.Empty);
}
