using System.Diagnostics;

namespace ManureManor.Tests.Desktop;

/// <summary>Runs the built desktop program, under the current display or a virtual one.</summary>
static class DesktopProcess
{
    static readonly Lazy<string?> xvfbRun = new(() => FindOnPath("xvfb-run"));

    public static string RepoRoot
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "ManureManor.sln"))) dir = dir.Parent;
            return dir?.FullName ?? throw new InvalidOperationException("repository root not found above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>The desktop dll built in the same configuration as these tests.</summary>
    public static string DllPath
    {
        get
        {
            // tests/bin/<Configuration>/<tfm>/ → src/Desktop/bin/<Configuration>/<tfm>/
            var tfmDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            string tfm = tfmDir.Name, config = tfmDir.Parent!.Name;
            return Path.Combine(RepoRoot, "src", "Desktop", "bin", config, tfm, "ManureManor.Desktop.dll");
        }
    }

    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Null when a window can be opened here, otherwise why not.</summary>
    public static string? WhyNoWindow =>
        HasDisplay || xvfbRun.Value is not null ? null : "no DISPLAY and no xvfb-run on PATH: the window cannot be opened here";

    public sealed record Result(int ExitCode, string StdOut, string StdErr);

    /// <summary>Runs the program with <paramref name="args"/>; <paramref name="window"/> adds a virtual display when none is set.</summary>
    public static Result Run(IEnumerable<string> args, bool window, Action<ProcessStartInfo>? adjust = null, int timeoutSeconds = 120)
    {
        using var p = Start(args, window, adjust);
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the desktop program did not exit within {timeoutSeconds} s");
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Starts the program with its output redirected; the caller reads it and waits.</summary>
    public static Process Start(IEnumerable<string> args, bool window, Action<ProcessStartInfo>? adjust = null)
    {
        // MANURE_MANOR_PROGRAM runs these tests on a packaged program (the players' build) in place of the dll.
        string? shipped = Environment.GetEnvironmentVariable("MANURE_MANOR_PROGRAM");
        string dll = DllPath;
        if (shipped is null && !File.Exists(dll)) throw new FileNotFoundException("the desktop program is not built", dll);
        ProcessStartInfo info;
        if (window && !HasDisplay)
        {
            info = new ProcessStartInfo(xvfbRun.Value!);
            info.ArgumentList.Add("-a");
            info.ArgumentList.Add("-s");
            info.ArgumentList.Add("-screen 0 1080x1920x24");
            info.ArgumentList.Add(shipped ?? "dotnet");
        }
        else info = new ProcessStartInfo(shipped ?? "dotnet");
        if (shipped is null) info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.RedirectStandardOutput = info.RedirectStandardError = true;
        info.UseShellExecute = false;
        // A null ALSA device: sound code runs for real and the missing-card noise stays out of the output.
        string alsa = Path.Combine(Path.GetTempPath(), "manure-manor-null-alsa.conf");
        if (!File.Exists(alsa)) File.WriteAllText(alsa, "pcm.!default { type null }\n");
        info.Environment["ALSA_CONFIG_PATH"] = alsa;
        adjust?.Invoke(info);
        return Process.Start(info)!;
    }

    /// <summary>A file the running program is still writing, such as its log.</summary>
    public static string ReadShared(string path)
    {
        using var s = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(s).ReadToEnd();
    }

    static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            string p = Path.Combine(dir, name);
            if (File.Exists(p)) return p;
        }
        return null;
    }
}
