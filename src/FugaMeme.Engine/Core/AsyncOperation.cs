namespace FugaMeme.Engine.Core;

/// <summary>An asynchronous scene load: progress runs 0 to 0.9 while the scene is built, then 1 when it is active.</summary>
public sealed class AsyncOperation : YieldInstruction
{
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    /// <summary>Why the load failed (unknown scene, builder error); null while it goes well.</summary>
    public string? error { get; internal set; }
    public string sceneName { get; }
    public event Action<AsyncOperation>? completed;

    internal AsyncOperation(string sceneName) => this.sceneName = sceneName;

    internal void Finish()
    {
        isDone = true;
        completed?.Invoke(this);
    }

    internal override bool KeepWaiting(float now) => !isDone;
}
