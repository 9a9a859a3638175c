namespace FugaMeme.Engine.Core;

/// <summary>Resumes a coroutine after the given seconds of scaled game time.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public readonly float seconds = seconds;
    internal override bool KeepWaiting(float now) => false; // the coroutine tracks its own resume time
}
