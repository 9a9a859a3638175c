namespace FugaMeme.Game.Mundo;

/// <summary>
/// The local character as the world sees it. The world sits below the character's subsystem, so the character
/// answers the bots and the day cycle through this instead of their reading its controller.
/// </summary>
public interface IPersonagemLocal
{
    /// <summary>Whether every bot stands still: time frozen, or the hold after a touch or a revival.</summary>
    bool segurarBots { get; }

    /// <summary>Whether time stands frozen, which stops the day's clock too.</summary>
    bool tempoParado { get; }
}
