/*
 * Checks the meme folder made by the forge against MemeCatalog, above all the rule that pictures
 * and sounds pair up by position. Sorted ordinally by name, the picture at position i and the
 * sound at position i must belong to one meme, although the sound names start with a year and the
 * picture names do not. A year therefore can't be changed freely: it moves the sound in the order.
 * Other tests cover the manifest, the search without accents and the cut-out pictures.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using FugaMeme.AssetForge.Memes;
using SkiaSharp;

namespace FugaMeme.AssetForge.Tests;

[Collection(ForgeCollection.Name)]
public sealed partial class MemeTests(ForgeOutput output)
{
    private string Folder => output.PathOf(MemeForge.Folder);

    /// <summary>
    /// Sorts the names after dropping the extension, in ordinal order; the pairing tests depend on
    /// this order, so a culture-aware sort would change what they check.
    /// </summary>
    private List<string> Names(string extension) =>
        Directory.GetFiles(Folder, "*" + extension).Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal).ToList()!;

    [Fact]
    public void The_folder_holds_a_picture_and_a_sound_per_meme_and_nothing_else()
    {
        Assert.True(MemeCatalog.All.Count >= 40);
        Assert.Equal(MemeCatalog.All.Count, Names(".png").Count);
        Assert.Equal(MemeCatalog.All.Count, Names(".wav").Count);
        // Two files per meme plus one: with 40 memes the folder must hold 81 files, so a stray
        // file of any other type shows up.
        Assert.Equal(MemeCatalog.All.Count * 2 + 1, Directory.GetFiles(Folder).Length); // and the manifest
    }

    [Fact]
    public void The_manifest_names_each_memes_own_picture_sound_and_year_in_picture_order()
    {
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(Path.Combine(Folder, MemeManifest.FileName)));
        var entries = doc.RootElement.GetProperty("memes").EnumerateArray().ToList();
        // Compares sequences, not sets: the manifest must list its entries in the ordinal order of
        // the pictures.
        Assert.Equal(Names(".png"), entries.Select(e => Path.GetFileNameWithoutExtension(e.GetProperty("picture").GetString()!)));
        foreach (var e in entries)
        {
            var design = MemeCatalog.Named(e.GetProperty("name").GetString()!);
            // The name leads to the catalogue's design, and the manifest's fields must agree with
            // it. The "date" field holds just the year as an integer.
            Assert.Equal((design.PictureFile, design.SoundFile, design.Year),
                (e.GetProperty("picture").GetString(), e.GetProperty("sound").GetString(), e.GetProperty("date").GetInt32()));
            Assert.True(File.Exists(Path.Combine(Folder, design.SoundFile)), design.SoundFile);
        }
    }

    [Fact]
    public void Every_sound_name_starts_with_a_year_and_a_dash()
    {
        foreach (string name in Names(".wav"))
        {
            // The group captures the four digits, so "2016-risada" yields 2016.
            Match m = YearPrefix().Match(name);
            Assert.True(m.Success, name);
            Assert.InRange(int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), 2008, 2025);
        }
        Assert.True(MemeCatalog.All.Select(m => m.Year).Distinct().Count() >= 12, "years should vary");
    }

    [Fact]
    public void The_ith_picture_and_the_ith_sound_in_ordinal_order_belong_to_the_same_meme()
    {
        // Tests the catalogue by itself first; the loop below then confirms the same pairing on
        // the files really written.
        Assert.Empty(MemeOrder.Mismatches(MemeCatalog.All));
        List<string> pictures = Names(".png"), sounds = Names(".wav");
        // Picture names without extension serve as keys here, so a picture not named after its
        // meme makes the lookup throw.
        var byName = MemeCatalog.All.ToDictionary(m => m.Name, StringComparer.Ordinal);
        for (int i = 0; i < pictures.Count; i++)
            Assert.Equal(Path.GetFileNameWithoutExtension(byName[pictures[i]].SoundFile), sounds[i]);
    }

    [Fact]
    public void The_pairing_check_notices_a_year_that_breaks_the_order()
    {
        var broken = MemeCatalog.All.ToList();
        // ToList copied the list and "with" makes a changed copy of the entry, so the catalogue
        // that other tests read keeps its year.
        broken[0] = broken[0] with { Year = 2025 };
        // Shows that the check can fail; otherwise an empty result in the pairing test would prove
        // little.
        Assert.NotEmpty(MemeOrder.Mismatches(broken));
    }

    [Fact]
    public void Some_meme_is_found_by_an_accent_free_search_for_gato()
    {
        // FormD splits "ã" into "a" and a combining tilde, which is a non-spacing mark and gets
        // dropped, so "Gatão" becomes "gatao".
        static string Fold(string s) => new string(s.Normalize(NormalizationForm.FormD)
            .Where(ch => CharUnicodeInfo.GetUnicodeCategory(ch) != UnicodeCategory.NonSpacingMark).ToArray()).ToLowerInvariant();
        Assert.Contains(MemeCatalog.All, m => Fold(m.Name).Contains("gato", StringComparison.Ordinal));
        // an accented name that only an accent-free search typed as "gatao" finds
        Assert.Contains(MemeCatalog.All, m => Fold(m.Name).Contains("gatao", StringComparison.Ordinal) && !m.Name.Contains("gatao", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void Every_picture_is_a_cut_out_with_a_clear_border_and_a_solid_figure()
    {
        foreach (string file in Directory.GetFiles(Folder, "*.png"))
        {
            using SKBitmap bitmap = SKBitmap.Decode(file);
            Assert.Equal((512, 512), (bitmap.Width, bitmap.Height));
            for (int i = 0; i < 512; i++)
            {
                // Walks the four edges in one loop: i runs along the top and bottom rows, then
                // along the left and right columns. A single pixel with alpha above 0 fails.
                Assert.True(bitmap.GetPixel(i, 0).Alpha == 0 && bitmap.GetPixel(i, 511).Alpha == 0, file);
                Assert.True(bitmap.GetPixel(0, i).Alpha == 0 && bitmap.GetPixel(511, i).Alpha == 0, file);
            }
            // Only the centre pixel stands for the solid figure, so a design with a hole there
            // fails.
            Assert.Equal(255, bitmap.GetPixel(256, 256).Alpha);
        }
    }

    [Fact]
    public void The_stand_pictures_are_kept_out_of_the_meme_folder()
    {
        Assert.True(File.Exists(output.PathOf("UI/padrao.png")));
        Assert.True(File.Exists(output.PathOf("UI/memes_aleatorios.png")));
        Assert.True(File.Exists(output.PathOf("UI/memes_aleatorios_sprite.png")));
        // "padr" stops before the next letter, so it matches the name with or without an accent.
        // Either kind of picture in the folder would break the pairing by position.
        Assert.DoesNotContain(Names(".png"), n => n.StartsWith("padr", StringComparison.Ordinal) || n.StartsWith("memes_", StringComparison.Ordinal));
    }

    /// <summary>
    /// Requires four digits, a dash and at least one further character, with no whitespace anywhere
    /// after the dash.
    /// </summary>
    [GeneratedRegex(@"^(\d{4})-\S+$")]
    private static partial Regex YearPrefix();
}
