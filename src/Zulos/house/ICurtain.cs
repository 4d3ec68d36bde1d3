namespace Zulos.House;

/// <summary>What a place switch needs of the screen curtain: the covered moment and a way to start a run.</summary>
public interface ICurtain
{
    /// <summary>Raised once per run while the screen is covered.</summary>
    event EventHandler? onTransitionOpen;

    void EnableScreenTransition();
}
