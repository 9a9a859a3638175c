namespace FugaMeme.AssetForge.Memes;

/// <summary>
/// The catalogue pairs the i-th picture with the i-th sound, each folder listed in ordinal order of file
/// names; this checks that both orders name the same meme at every position.
/// </summary>
public static class MemeOrder
{
    public static IReadOnlyList<string> Mismatches(IReadOnlyList<MemeDesign> memes)
    {
        var problems = new List<string>();
        foreach (var (label, picture, sound) in new (string, Func<MemeDesign, string>, Func<MemeDesign, string>)[]
        {
            ("file names", m => m.PictureFile, m => m.SoundFile),
            ("asset names", m => m.Name, m => Path.GetFileNameWithoutExtension(m.SoundFile)),
        })
        {
            var byPicture = memes.OrderBy(picture, StringComparer.Ordinal).ToList();
            var bySound = memes.OrderBy(sound, StringComparer.Ordinal).ToList();
            for (int i = 0; i < memes.Count; i++)
            {
                if (!ReferenceEquals(byPicture[i], bySound[i]))
                    problems.Add($"{label}: position {i} has picture {byPicture[i].Name} but sound {bySound[i].SoundFile}");
            }
        }
        foreach (var group in memes.GroupBy(m => m.SoundFile, StringComparer.Ordinal).Where(g => g.Count() > 1))
            problems.Add($"sound name used twice: {group.Key}");
        return problems;
    }

    public static void Check(IReadOnlyList<MemeDesign> memes)
    {
        IReadOnlyList<string> problems = Mismatches(memes);
        if (problems.Count > 0) throw new InvalidOperationException("Meme order broken:\n" + string.Join("\n", problems));
    }
}
