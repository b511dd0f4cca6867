namespace ManureManor.Engine.Core;

/// <summary>A scene load or unload in progress; routines can yield it to wait for it.</summary>
public sealed class AsyncOperation
{
    internal AsyncOperation() { }

    /// <summary>0 to 1; loads report at most 0.9 until they are done.</summary>
    public float Progress { get; internal set; }
    public bool IsDone { get; private set; }
    /// <summary>Called once when the operation is done.</summary>
    public event Action<AsyncOperation>? Completed;

    internal int FramesLeft;

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
