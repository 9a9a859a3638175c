using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.Platform;

/// <summary>Writes a dirty settings store at the end of a frame, no more than once a second.</summary>
public sealed class SettingsFlushSystem : IWorldSystem
{
    public int Order => 1000;

    public void LateUpdate() => PlayerPrefs.FlushIfDue();
}
