using System.Diagnostics;

namespace ManureManor.Tests.Desktop;

/// <summary>
/// A virtual X server of one test's own. A test that plays the window manager or the keyboard must be alone
/// on its display: the other window tests run beside it, and each new window takes the keyboard focus.
/// </summary>
sealed class PrivateDisplay : IDisposable
{
    readonly Process server;
    readonly X11Windows holder;

    PrivateDisplay(Process server, string name, X11Windows holder)
    {
        this.server = server;
        Name = name;
        this.holder = holder;
    }

    /// <summary>The display's name, as DISPLAY gives it.</summary>
    public string Name { get; }

    /// <summary>Starts a server on a free display number, the size of the one the tests run under.</summary>
    public static PrivateDisplay Start()
    {
        // The server picks a free number itself and writes it once it takes connections. It ends when its last
        // client leaves; this object holds a connection until it is disposed, so a test host that is killed
        // leaves no server behind once its game has gone too.
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1080x1920x24", "-nolisten", "tcp", "-terminate" }) info.ArgumentList.Add(a);
        var p = Process.Start(info) ?? throw new InvalidOperationException("Xvfb did not start");
        var errors = p.StandardError.ReadToEndAsync();
        var number = p.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(60)) || string.IsNullOrWhiteSpace(number.Result))
        {
            if (!p.HasExited) p.Kill();
            p.WaitForExit();
            throw new InvalidOperationException("Xvfb gave no display number: " + errors.Result);
        }
        string name = ":" + number.Result.Trim();
        var holder = X11Windows.Open(name);
        if (holder is null)
        {
            p.Kill();
            p.WaitForExit();
            throw new InvalidOperationException("cannot connect to the X server on " + name);
        }
        return new PrivateDisplay(p, name, holder);
    }

    /// <summary>Sends the program's window to this display.</summary>
    public void Use(ProcessStartInfo info) => info.Environment["DISPLAY"] = Name;

    public void Dispose()
    {
        holder.Dispose();
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
