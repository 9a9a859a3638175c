using System.Net.NetworkInformation;
using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.Platform;

/// <summary>
/// The running program as the game sees it: identity, network, clipboard, links, focus and quitting. The
/// desktop backend replaces <see cref="clipboard"/> and <see cref="urlOpener"/>, handles <see cref="quitRequested"/>
/// and reports focus changes through <see cref="NotifyFocus"/>.
/// </summary>
public static class Application
{
    /// <summary>Who this program is; the game sets its own before it reads any setting.</summary>
    public static ProductIdentity identity { get; set; } = ProductIdentity.Neutral;

    public static string version => identity.version;
    public static string productName => identity.productName;

    /// <summary>Set by tests to pretend a network state; null asks the machine.</summary>
    public static NetworkReachability? internetReachabilityOverride { get; set; }

    /// <summary>Reachable via the local network when any non-loopback interface is up.</summary>
    public static NetworkReachability internetReachability
        => internetReachabilityOverride ?? (HasNetwork() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable);

    static bool HasNetwork()
    {
        try
        {
            foreach (var ni in NetworkInterface.GetAllNetworkInterfaces())
                if (ni.OperationalStatus == OperationalStatus.Up && ni.NetworkInterfaceType != NetworkInterfaceType.Loopback) return true;
        }
        catch (NetworkInformationException) { }
        return false;
    }

    public static IClipboard clipboard { get; set; } = new MemoryClipboard();

    public static string systemCopyBuffer
    {
        get => clipboard.GetText();
        set => clipboard.SetText(value ?? "");
    }

    /// <summary>Starts the browser on a checked link and says whether it could; the backend may replace it.</summary>
    public static Func<string, bool> urlOpener { get; set; } = PlatformOpener.Open;

    /// <summary>Opens an absolute http or https link; anything else is refused with a log line. False when the
    /// link was refused or the desktop had no way to open it, so the caller can tell the player.</summary>
    public static bool OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) || uri.Host.Length == 0)
        {
            Debug.LogError($"Refused to open '{url}': only http and https links are opened.");
            return false;
        }
        return urlOpener(uri.AbsoluteUri);
    }

    /// <summary>Raised by <see cref="Quit"/> after the settings are saved; the backend closes the window.</summary>
    public static event Action? quitRequested;

    public static void Quit()
    {
        PlayerPrefs.SaveIfOpen();
        quitRequested?.Invoke();
    }

    public static bool isFocused { get; private set; } = true;

    /// <summary>The backend reports the window's focus; behaviours hear about changes through OnApplicationFocus.</summary>
    public static void NotifyFocus(bool focused)
    {
        if (isFocused == focused) return;
        isFocused = focused;
        World.Current.SendApplicationFocus(focused);
    }

    public static RuntimePlatform platform
        => OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer : RuntimePlatform.LinuxPlayer;

    public static string persistentDataPath => StandardFolders.data;

    /// <summary>Frames per second the backend aims for; -1 lets it follow the display.</summary>
    public static int targetFrameRate { get; set; } = -1;
}
