using System.Diagnostics;

namespace Homeward.Platform;

/// <summary>
/// The desktop's browser and clipboard. A page opens in the system browser with the address as a single
/// process argument, never through a shell, and only for web addresses.
/// </summary>
public sealed class DesktopServices(Action<string> setClipboard) : IPlatformServices
{
    // a launcher that finds no browser gives up at once; one still running after this has handed the page on
    private const int LauncherVerdictMilliseconds = 700;

    public bool OpenUrl(string url)
    {
        if (!IsWebAddress(url))
        {
            Console.Error.WriteLine($"Not opening '{url}': only http and https addresses are opened.");
            return false;
        }
        var start = new ProcessStartInfo(BrowserLauncher()) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
            if (process == null) return false;
            if (!process.WaitForExit(LauncherVerdictMilliseconds)) return true;
            if (process.ExitCode == 0) return true;
            Console.Error.WriteLine($"Could not open a browser for {url}: the launcher ended with {process.ExitCode}");
            return false;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Console.Error.WriteLine($"Could not open a browser for {url}: {e.Message}");
            return false;
        }
    }

    public void SetClipboardText(string text) => setClipboard(text);

    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    private static string BrowserLauncher() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
