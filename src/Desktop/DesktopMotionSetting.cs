using ManureManor.Engine.Core;
using Tmds.DBus.Protocol;

namespace ManureManor.Desktop;

/// <summary>
/// Reads the desktop's own "animations off" setting through the settings portal on the session D-Bus, once,
/// in the background; <see cref="Poll"/> on the main loop applies the answer when it comes, so motion is full
/// until then. No bus, no portal or no such setting leaves it full, with one log line.
/// </summary>
static class DesktopMotionSetting
{
    const string Portal = "org.freedesktop.portal.Desktop", PortalPath = "/org/freedesktop/portal/desktop";
    static Task<(bool? animations, string? why)>? reading;

    // Even finding the bus's address loads the bus library: that too is left to the worker.
    public static void ReadInBackground() => reading = Task.Run(ReadIfThereIsABus);

    static Task<(bool?, string?)> ReadIfThereIsABus()
    {
        string? address = DBusAddress.Session;
        return string.IsNullOrEmpty(address) ? Task.FromResult<(bool?, string?)>((null, null)) : ReadAsync(address);
    }

    public static void Poll()
    {
        if (reading is not { IsCompleted: true } done) return;
        reading = null;
        var (animations, why) = done.Result;
        // No session bus at all: nothing to say.
        if (animations is null && why is null) return;
        if (animations is bool on)
        {
            Application.DesktopPrefersReducedMotion = !on;
            Log.Message("the desktop's animations are " + (on ? "on" : "off"));
        }
        else Log.Message("the desktop's reduced-motion setting could not be read: " + why);
    }

    static async Task<(bool?, string?)> ReadAsync(string address)
    {
        try
        {
            using var connection = new DBusConnection(address);
            await connection.ConnectAsync().ConfigureAwait(false);
            bool on = await connection.CallMethodAsync(Read(connection), static (m, _) => Unwrap(m.GetBodyReader().ReadVariantValue()), null).ConfigureAwait(false);
            return (on, null);
        }
        catch (Exception e)
        {
            // Whatever the bus says, the game goes on with full motion.
            return (null, e.Message);
        }
    }

    static MessageBuffer Read(DBusConnection c)
    {
        using var writer = c.GetMessageWriter();
        writer.WriteMethodCallHeader(Portal, PortalPath, "org.freedesktop.portal.Settings", "Read", "ss");
        writer.WriteString("org.gnome.desktop.interface");
        writer.WriteString("enable-animations");
        return writer.CreateMessage();
    }

    // The portal wraps the value in a variant of its own.
    static bool Unwrap(VariantValue v)
    {
        while (v.Type == VariantValueType.Variant) v = v.GetVariantValue();
        return v.GetBool();
    }
}
