using System.Runtime.InteropServices;

namespace ManureManor.Tests.Desktop;

/// <summary>
/// Plays the window manager's part on a bare X server: finds a top-level window by title and sets its
/// WM_STATE, which is how a window learns that it was minimised or restored.
/// </summary>
sealed class X11Windows : IDisposable
{
    const int IconicState = 3, NormalState = 1, PropModeReplace = 0;

    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay(string? name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr d);
    [DllImport("libX11.so.6")] static extern IntPtr XDefaultRootWindow(IntPtr d);
    [DllImport("libX11.so.6")] static extern int XQueryTree(IntPtr d, IntPtr w, out IntPtr root, out IntPtr parent, out IntPtr children, out uint count);
    [DllImport("libX11.so.6")] static extern int XFetchName(IntPtr d, IntPtr w, out IntPtr name);
    [DllImport("libX11.so.6")] static extern int XFree(IntPtr p);
    [DllImport("libX11.so.6")] static extern IntPtr XInternAtom(IntPtr d, string name, bool onlyIfExists);
    [DllImport("libX11.so.6")] static extern int XChangeProperty(IntPtr d, IntPtr w, IntPtr property, IntPtr type, int format, int mode, long[] data, int count);
    [DllImport("libX11.so.6")] static extern int XFlush(IntPtr d);
    [DllImport("libX11.so.6")] static extern int XGetWindowAttributes(IntPtr d, IntPtr w, byte[] attributes);

    [DllImport("libX11.so.6")] static extern byte XKeysymToKeycode(IntPtr d, IntPtr keysym);
    [DllImport("libX11.so.6")] static extern int XSetInputFocus(IntPtr d, IntPtr w, int revertTo, IntPtr time);
    [DllImport("libXtst.so.6")] static extern int XTestFakeKeyEvent(IntPtr d, uint keycode, bool isPress, ulong delay);

    public const int KeyEscape = 0xff1b, KeyF11 = 0xffc8, KeyF12 = 0xffc9;

    readonly IntPtr display;

    X11Windows(IntPtr display) => this.display = display;

    /// <summary>Connects to the named display.</summary>
    public static X11Windows? Open(string displayName)
    {
        try
        {
            // A virtual X server that lost its last client resets and refuses connections for a moment.
            for (int attempt = 0; attempt < 50; attempt++)
            {
                var d = XOpenDisplay(displayName);
                if (d != IntPtr.Zero) return new X11Windows(d);
                Thread.Sleep(100);
            }
            return null;
        }
        catch (DllNotFoundException) { return null; }
    }

    /// <summary>The first window with that title, searched through the whole tree (a window manager reparents into frames).</summary>
    public IntPtr Find(string title) => Find(XDefaultRootWindow(display), title, 0);

    IntPtr Find(IntPtr parentWindow, string title, int depth)
    {
        if (depth > 4 || XQueryTree(display, parentWindow, out _, out _, out var children, out uint count) == 0) return IntPtr.Zero;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var w = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (XFetchName(display, w, out var name) != 0 && name != IntPtr.Zero)
                {
                    string? s = Marshal.PtrToStringUTF8(name);
                    XFree(name);
                    if (s == title) return w;
                }
                var found = Find(w, title, depth + 1);
                if (found != IntPtr.Zero) return found;
            }
            return IntPtr.Zero;
        }
        finally { if (children != IntPtr.Zero) XFree(children); }
    }

    public void SetMinimised(IntPtr window, bool minimised)
    {
        var atom = XInternAtom(display, "WM_STATE", false);
        XChangeProperty(display, window, atom, atom, 32, PropModeReplace, new long[] { minimised ? IconicState : NormalState, 0 }, 2);
        XFlush(display);
    }

    // XWindowAttributes on 64-bit: map_state is the int at byte 92; IsViewable is 2.
    const int MapStateOffset = 92, IsViewable = 2;

    bool Viewable(IntPtr window)
    {
        var attributes = new byte[256];
        return XGetWindowAttributes(display, window, attributes) != 0 && BitConverter.ToInt32(attributes, MapStateOffset) == IsViewable;
    }

    /// <summary>Gives the window the keyboard, as clicking into it would, once it is shown: focusing a window that is
    /// named but not yet mapped is an X error, which ends the test host.</summary>
    public void Focus(IntPtr window)
    {
        var end = DateTime.UtcNow.AddSeconds(30);
        while (!Viewable(window))
        {
            if (DateTime.UtcNow > end) throw new InvalidOperationException("the window was never shown");
            Thread.Sleep(20);
        }
        XSetInputFocus(display, window, 2, IntPtr.Zero);
        XFlush(display);
    }

    /// <summary>Presses and releases a key (an X keysym) as the keyboard would, held for a few frames.</summary>
    public void Tap(int keysym)
    {
        uint code = XKeysymToKeycode(display, keysym);
        XTestFakeKeyEvent(display, code, true, 0);
        XFlush(display);
        Thread.Sleep(80);
        XTestFakeKeyEvent(display, code, false, 0);
        XFlush(display);
    }

    public void Dispose() => XCloseDisplay(display);
}
