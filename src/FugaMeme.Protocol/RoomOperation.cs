/*
 * Tags creating or joining a room as one byte, with fixed values.
 */
namespace FugaMeme.Protocol;

public enum RoomOperation : byte
{
    Create = 0,
    Join = 1,
}
