namespace FugaMeme.Desktop.Audio;

/// <summary>
/// Whether this machine can have a sound output at all. On Linux that needs a sound server (PulseAudio or PipeWire)
/// or a sound card under /dev/snd; asking the audio library without either makes ALSA print a page of errors.
/// </summary>
internal static class AudioProbe
{
    public static bool HasOutput()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        try { return Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcmC*").Any(); }
        catch (UnauthorizedAccessException) { return false; }
    }
}
