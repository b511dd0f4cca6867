using System.Diagnostics;
using ManureManor.Engine.Core;

namespace ManureManor.Engine.Services;

/// <summary>Opens links and folders with the desktop's handler. Only web, mail and store links, and existing folders; never through a shell.</summary>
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

    /// <summary>The full path the file manager is handed for <paramref name="path"/>: only a folder that exists; null otherwise.</summary>
    public static string? FolderTarget(string path)
    {
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return null; }
        return full.Any(char.IsControl) || !Directory.Exists(full) ? null : full;
    }

    /// <summary>Shows a folder in the desktop's file manager.</summary>
    public static void OpenFolder(string path)
    {
        if (FolderTarget(path) is not { } full)
        {
            Log.Warning("not opening folder: " + path);
            return;
        }
        Start(full, "folder");
    }

    public static void Open(string url)
    {
        if (!IsAllowed(url))
        {
            Log.Warning("not opening link: " + url);
            return;
        }
        Start(url, "link");
    }

    static void Start(string target, string what)
    {
        try
        {
            using var p = Process.Start(StartInfo(target));
            Log.Message($"opened {what}: {target}");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"could not open {what} {target}: {e.Message}");
        }
    }
}
