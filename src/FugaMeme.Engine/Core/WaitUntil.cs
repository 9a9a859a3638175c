namespace FugaMeme.Engine.Core;

/// <summary>Resumes a coroutine on the first frame the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    internal override bool KeepWaiting(float now) => !condition();
}
