using System.Runtime.InteropServices;

namespace ManureManor.Desktop;

/// <summary>
/// The sound library prints its own complaints straight to the terminal (a machine without a sound card
/// gets twenty lines of them as the device is looked for). The game says what matters in one log line,
/// so those are turned off before the device is opened.
/// </summary>
static unsafe class AlsaMessages
{
    [DllImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    static extern int SetErrorHandler(delegate* unmanaged<nint, int, nint, int, nint, void> handler);

    // The handler is variadic in C; the fixed arguments are all a handler that says nothing needs.
    [UnmanagedCallersOnly]
    static void Ignore(nint file, int line, nint function, int err, nint format) { }

    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            SetErrorHandler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No such library: nothing will print either.
        }
    }
}
