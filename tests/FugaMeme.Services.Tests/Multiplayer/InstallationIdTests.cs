/*
 * Checks that an installation's id is 32 hexadecimal digits, survives a second load from the same
 * folder and differs between folders.
 */
using FugaMeme.Services.Multiplayer;

namespace FugaMeme.Services.Tests.Multiplayer;

public class InstallationIdTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not an id\n")]
    public void An_installation_keeps_one_id_made_afresh_when_none_or_a_damaged_one_is_found(string? found)
    {
        string dir = Directory.CreateTempSubdirectory("fugameme-id-").FullName;
        try
        {
            // With null no file is written, which is the first start; the empty and the unreadable
            // text must be replaced, not returned.
            if (found != null) File.WriteAllText(Path.Combine(dir, InstallationId.FileName), found);
            string first = InstallationId.LoadOrCreate(dir);
            Assert.True(Guid.TryParseExact(first, "N", out _), first);
            Assert.Equal(first, InstallationId.LoadOrCreate(dir));
            Assert.NotEqual(first, InstallationId.LoadOrCreate(Directory.CreateTempSubdirectory("fugameme-id-").FullName));
        }
        finally { Directory.Delete(dir, true); }
    }
}
