/*
 * Checks that a data folder is held by one claim at a time, and that a path running through a
 * regular file is refused. The tests work inside a TempFolder, call DataFolderLock.Take, and read
 * from the DataFolderException both the kind of problem and the path it blames.
 */
using FugaMeme.Engine.Platform;

namespace FugaMeme.Engine.Tests.Platform;

public class DataFolderLockTests
{
    [Fact]
    public void A_folder_is_created_and_held_by_one_claim_at_a_time()
    {
        using var dir = new TempFolder();
        var folder = dir["dados/FugaMeme"];
        using (var held = DataFolderLock.Take(folder))
        {
            Assert.True(Directory.Exists(folder));
            Assert.Equal(Path.GetFullPath(folder), held.folder);
            // The second claim comes from the same process, so the lock must also exclude its own
            // process.
            var refused = Assert.Throws<DataFolderException>(() => DataFolderLock.Take(folder));
            Assert.Equal(DataFolderProblem.InUse, refused.problem);
            Assert.Equal(Path.Combine(held.folder, DataFolderLock.FileName), refused.culprit);
        }
        using var again = DataFolderLock.Take(folder); // a claim ends with its holder
    }

    [Theory]
    [InlineData("", DataFolderProblem.IsAFile)]
    [InlineData("/dados", DataFolderProblem.UnderAFile)]
    [InlineData("/a/b", DataFolderProblem.UnderAFile)]
    public void A_path_through_a_file_is_refused_naming_the_file(string below, DataFolderProblem problem)
    {
        using var dir = new TempFolder();
        var file = dir["arquivo"];
        File.WriteAllText(file, "x");

        // With "" the path is the file itself, with "/a/b" it lies two levels beneath; the culprit
        // stays the file.
        var e = Assert.Throws<DataFolderException>(() => DataFolderLock.Take(file + below));

        Assert.Equal(problem, e.problem);
        Assert.Equal(file, e.culprit);
        Assert.Equal(file + below, e.folder);
        Assert.Equal("x", File.ReadAllText(file));
    }
}
