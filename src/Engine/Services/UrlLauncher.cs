using System.Diagnostics;
using ManureManor.Engine.Core;

namespace ManureManor.Engine.Services;

/// <summary>Opens links with the desktop's handler. Only web, mail and store links; never through a shell.</summary>
public static class UrlLauncher
{
    static readonly string[] allowedSchemes = { "http", "https", "mailto", "market" };

    /// <summary>True for a well-formed absolute URL of an allowed scheme.</summary>
    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        return Array.IndexOf(allowedSchemes, uri.Scheme.ToLowerInvariant()) >= 0;
    }

    /// <summary>The program and its single argument that would open <paramref name="url"/>.</summary>
    public static ProcessStartInfo StartInfo(string url)
    {
        string program = OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer.exe" : "xdg-open";
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = false };
        info.ArgumentList.Add(url);
        return info;
    }

    public static void Open(string url)
    {
        if (!IsAllowed(url))
        {
            Log.Warning("not opening link: " + url);
            return;
        }
        try
        {
            using var p = Process.Start(StartInfo(url));
            Log.Message("opened link: " + url);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"could not open link {url}: {e.Message}");
        }
    }
}
