namespace Velorun.Engine;

/// <summary>Progress of an asynchronous scene load or unload, advanced one step per frame.</summary>
public sealed class AsyncOperation
{
    /// <summary>0..1; reaches 1 when done.</summary>
    public float progress { get; internal set; }

    public bool isDone { get; internal set; }

    /// <summary>When false a load stops at 0.9 until it is set again.</summary>
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Raised once when the operation is done.</summary>
    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
