namespace FugaMeme.Engine.Core;

/// <summary>Something a coroutine can yield to be resumed later.</summary>
public abstract class YieldInstruction
{
    internal abstract bool KeepWaiting(float now);
}
