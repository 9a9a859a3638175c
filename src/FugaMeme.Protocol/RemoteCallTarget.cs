namespace FugaMeme.Protocol;

/// <summary>Who runs a remote call: everyone in the room, the sender included, and for kept calls later joiners too.</summary>
public enum RemoteCallTarget : byte
{
    All = 0,
    AllBuffered = 1,
}
