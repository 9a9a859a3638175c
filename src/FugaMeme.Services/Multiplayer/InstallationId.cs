namespace FugaMeme.Services.Multiplayer;

/// <summary>A random id for this installation of the game, kept in its data folder and made on first use.</summary>
public static class InstallationId
{
    public const string FileName = "installation-id";

    public static string LoadOrCreate(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            string kept = File.ReadAllText(path).Trim();
            if (Guid.TryParseExact(kept, "N", out _)) return kept;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        string id = Guid.NewGuid().ToString("N");
        Directory.CreateDirectory(folder);
        File.WriteAllText(path, id);
        return id;
    }
}
