using System.Globalization;
using ManureManor.Engine.Services;

namespace ManureManor.Game.Foundation;

/// <summary>Small clock helpers shared by the game clock and the timers' views.</summary>
public static class TimeUtil
{
    public static double GetTimeLeft(double time, double goal) => Math.Abs(time - goal);

    public static TimeSpan GetDifferenceBetween(DateTime dt1, DateTime dt2, bool inverted = false)
    {
        try
        {
            return inverted ? dt2 - dt1 : dt1 - dt2;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return TimeSpan.Zero;
        }
    }

    /// <summary>The saved date text: invariant general date and time, no time zone.</summary>
    public static string DateTimeToStringInvariantCulture(DateTime dateTime) =>
        dateTime.ToString("G", CultureInfo.InvariantCulture);

    /// <summary>Reads a saved date in the invariant culture, else in the device's; throws FormatException when neither reads it.</summary>
    public static DateTime StringToDateTimeInvariantCulture(string text)
    {
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)) return date;
        return DateTime.Parse(text, CultureInfo.CurrentCulture, DateTimeStyles.None);
    }

    /// <summary>The device's elapsed time since boot, sleep included, in whole seconds.</summary>
    public static double GetAndroidElapsedRealtime() => Math.Floor(Platform.Clock.ElapsedSecondsSinceBoot);
}
