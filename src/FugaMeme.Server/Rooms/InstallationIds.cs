namespace FugaMeme.Server.Rooms;

/// <summary>An installation id is the game's random id: letters, digits and dashes, nothing that could smuggle text into a log.</summary>
public static class InstallationIds
{
    public static bool Valid(string id) =>
        id.Length is >= 8 and <= 64 && id.All(c => c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or (>= '0' and <= '9') or '-');
}
