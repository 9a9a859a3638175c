/*
 * Tells apart the desktop systems a player runs on: Linux, Windows, macOS.
 */
namespace FugaMeme.Engine.Platform;

public enum RuntimePlatform
{
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
}
