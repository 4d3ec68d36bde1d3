using System.Collections;

namespace Zulos.Engine.Assets;

/// <summary>
/// A load that completes on the game thread. A routine can wait on it (<c>yield return handle</c>); a handler
/// added to <see cref="Completed"/> after completion runs at once, so no completion is missed.
/// </summary>
public sealed class AssetHandle<T> : IEnumerator where T : class
{
    private readonly Action<AssetHandle<T>>? onRelease;
    private EventHandler? completed;

    internal AssetHandle(string address, Action<AssetHandle<T>>? onRelease)
    {
        Address = address;
        this.onRelease = onRelease;
    }

    /// <summary>Raised once, on the game thread, when the load has succeeded or failed.</summary>
    public event EventHandler? Completed
    {
        add
        {
            if (IsDone)
            {
                value?.Invoke(this, EventArgs.Empty);
            }
            else
            {
                completed += value;
            }
        }

        remove => completed -= value;
    }

    /// <summary>The address exactly as it was asked for.</summary>
    public string Address { get; }

    public bool IsDone { get; private set; }

    public bool Succeeded { get; private set; }

    /// <summary>The loaded asset; null while pending and after a failure.</summary>
    public T? Result { get; private set; }

    public bool IsReleased { get; private set; }

    object? IEnumerator.Current => null;

    /// <summary>Gives the asset back to the store; one release for one load, later calls do nothing.</summary>
    public void Release()
    {
        if (IsReleased)
        {
            return;
        }

        IsReleased = true;
        onRelease?.Invoke(this);
    }

    bool IEnumerator.MoveNext() => !IsDone;

    void IEnumerator.Reset()
    {
    }

    internal void Complete(T? result)
    {
        IsDone = true;
        Succeeded = result is not null;
        Result = result;
        var handlers = completed;
        completed = null;
        handlers?.Invoke(this, EventArgs.Empty);
    }
}
