namespace FugaMeme.Game.Mundo;

/// <summary>
/// The character as the bots see it. The world sits below the character's subsystem, so the character answers
/// through this instead of the bots reading its controller.
/// </summary>
public interface IAlvoDosBots
{
    /// <summary>Whether every bot stands still: time frozen, or the hold after a touch or a revival.</summary>
    bool segurarBots { get; }
}
