using System.Diagnostics;
using SkiaSharp;

namespace FugaMeme.AssetForge.Drawing;

/// <summary>
/// The one typeface of the game's pictures, DejaVu Sans Bold, loaded from its file so that no font
/// substitution by the system can change a caption.
/// </summary>
public static class Fonts
{
    private const string KnownPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    private static readonly Lazy<SKTypeface> Typeface = new(Load);

    public static SKTypeface Bold => Typeface.Value;

    public static SKFont Font(float size) => new(Bold, size) { Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None, Subpixel = true };

    private static SKTypeface Load()
    {
        string path = File.Exists(KnownPath) ? KnownPath : FindWithFontconfig();
        return SKTypeface.FromFile(path) ?? throw new InvalidOperationException($"Could not load the font {path}.");
    }

    private static string FindWithFontconfig()
    {
        var start = new ProcessStartInfo("fc-match", ["-f", "%{file}", "DejaVu Sans:bold"]) { RedirectStandardOutput = true };
        using var process = Process.Start(start) ?? throw new InvalidOperationException("fc-match could not start.");
        string file = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        if (!file.Contains("DejaVuSans-Bold", StringComparison.Ordinal) || !File.Exists(file))
            throw new InvalidOperationException("DejaVu Sans Bold is needed (Debian package fonts-dejavu-core).");
        return file;
    }
}
