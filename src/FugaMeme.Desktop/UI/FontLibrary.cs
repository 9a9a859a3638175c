using System.Diagnostics;
using FugaMeme.Engine.UI;
using Raylib_cs;
using Debug = FugaMeme.Engine.Core.Debug;

namespace FugaMeme.Desktop.UI;

/// <summary>
/// The game's one typeface, DejaVu Sans, regular and bold, rasterised at a few pixel sizes on first use with every
/// glyph of <see cref="GlyphSet"/> (every letter Brazilian Portuguese needs, typographic punctuation, the euro sign).
/// Text is drawn from the nearest size at or above the one asked for. Without the font file raylib's own font serves.
/// </summary>
internal sealed class FontLibrary
{
    static readonly int[] Sizes = [16, 20, 24, 28, 36, 48, 64, 96];
    static readonly int[] Codepoints = [.. GlyphSet.codepoints];

    /// <summary>The font files, looked up on a worker from construction on: asking fontconfig starts two processes,
    /// which the window's opening hides when the library is made before it.</summary>
    readonly Task<(string? regular, string? bold)> _lookup;
    (string? regular, string? bold)? _paths;
    readonly Dictionary<(int size, bool bold), Font> _fonts = new();

    /// <summary>The sizes rasterised so far.</summary>
    public int loaded => _fonts.Count;

    public FontLibrary()
    {
        _lookup = Task.Run(static () =>
        {
            var regular = Find("DejaVu Sans", "DejaVuSans.ttf");
            return (regular, Find("DejaVu Sans:bold", "DejaVuSans-Bold.ttf") ?? regular);
        });
    }

    (string? regular, string? bold) Paths()
    {
        if (_paths is { } known) return known;
        var found = _lookup.Result;
        if (found.regular == null) Debug.LogError("DejaVu Sans was not found; text falls back to a font without accents.");
        _paths = found;
        return found;
    }

    /// <summary>The font file fontconfig picks for <paramref name="pattern"/>, or one at the usual places.</summary>
    static string? Find(string pattern, string file)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add(pattern);
            using var p = Process.Start(info);
            if (p != null)
            {
                string path = p.StandardOutput.ReadToEnd().Trim();
                p.WaitForExit(3000);
                if (path.Contains(file, StringComparison.OrdinalIgnoreCase) && File.Exists(path)) return path;
            }
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No fontconfig on this system: look in the usual folders.
        }
        string[] folders =
        [
            "/usr/share/fonts/truetype/dejavu", "/usr/share/fonts/TTF", "/usr/share/fonts/dejavu", "/usr/share/fonts/dejavu-sans-fonts",
            "/usr/local/share/fonts", "/Library/Fonts", Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Fonts)),
            Path.Combine(AppContext.BaseDirectory, "assets", "Fonts"),
        ];
        return folders.Select(f => Path.Combine(f, file)).FirstOrDefault(File.Exists);
    }

    /// <summary>The font to draw <paramref name="pixelSize"/> pixels with, and the size it was rasterised at.</summary>
    public Font Get(float pixelSize, bool bold)
    {
        int size = Sizes[^1];
        foreach (int s in Sizes) if (s >= pixelSize - 0.5f) { size = s; break; }
        if (_fonts.TryGetValue((size, bold), out var font)) return font;
        string? path = bold ? Paths().bold : Paths().regular;
        font = path != null ? Raylib.LoadFontEx(path, size, Codepoints, Codepoints.Length) : Raylib.GetFontDefault();
        if (path != null) Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _fonts[(size, bold)] = font;
        return font;
    }

    /// <summary>How far the pen moves for <paramref name="codepoint"/> at <paramref name="pixelSize"/>; zero-width spaces take none.</summary>
    public static unsafe float Advance(Font font, int codepoint, float pixelSize)
    {
        if (codepoint == 0x200B) return 0f;
        int i = Raylib.GetGlyphIndex(font, codepoint);
        float scale = pixelSize / font.BaseSize;
        int adv = font.Glyphs[i].AdvanceX;
        return (adv != 0 ? adv : font.Recs[i].Width) * scale;
    }

    public void Unload()
    {
        var fallback = Raylib.GetFontDefault();
        foreach (var f in _fonts.Values)
            if (f.Texture.Id != fallback.Texture.Id) Raylib.UnloadFont(f);
        _fonts.Clear();
    }
}
