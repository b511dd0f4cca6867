using System.Globalization;
using System.Text.Json.Nodes;
using ManureManor.Engine.Services;
using ManureManor.Game.Foundation.Save;

namespace ManureManor.Game.UI.Script;

/// <summary>
/// Moves the clock of the save in the data directory back, so that the coming start counts an absence of
/// that length: a session can open on a player coming back after a night away.
/// </summary>
public static class AwayRewind
{
    /// <summary>Reads "7h12m", "90m", "45s" or plain seconds.</summary>
    public static bool TryParseDuration(string text, out double seconds)
    {
        seconds = 0;
        double number = 0;
        bool any = false, pending = false;
        int start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && (char.IsAsciiDigit(text[i]) || text[i] == '.')) { pending = true; continue; }
            if (!pending)
            {
                if (i == text.Length && any) break;
                return false;
            }
            if (!double.TryParse(text.AsSpan(start, i - start), NumberStyles.Float, CultureInfo.InvariantCulture, out number)) return false;
            char unit = i < text.Length ? char.ToLowerInvariant(text[i]) : 's';
            double scale = unit switch { 'h' => 3600, 'm' => 60, 's' => 1, _ => double.NaN };
            if (double.IsNaN(scale)) return false;
            seconds += number * scale;
            any = true;
            pending = false;
            start = i + 1;
        }
        return any && seconds >= 0;
    }

    /// <summary>Rewrites the saved game date, device time and playing day <paramref name="seconds"/> into the past.</summary>
    public static void Apply(double seconds)
    {
        string path = Path.Combine(Application.PersistentDataPath, "save", SaveController.defaultFileName + ".dat");
        var cipher = SaveSettings.Load();
        if (cipher is null || !File.Exists(path)) throw new InvalidOperationException("away: no save to rewind at " + path);
        var root = JsonNode.Parse(cipher.Decrypt(File.ReadAllText(path)))!.AsObject();
        foreach (var entry in root["DataObjects"]!.AsArray())
        {
            switch ((string?)entry!["Key"])
            {
                case "savedDeviceElapsedTime":
                    entry["Value"] = TimeUtil.GetAndroidElapsedRealtime() - Math.Floor(seconds);
                    break;
                // Left in this boot, or the time since boot would not count.
                case "savedDeviceBootId":
                    entry["Value"] = Platform.Clock.BootId;
                    break;
                case "savedGameDateTime":
                    entry["Value"] = TimeUtil.DateTimeToStringInvariantCulture(DateTime.Now.AddSeconds(-seconds));
                    break;
                // The playing day goes back with the date, so leaving yesterday makes today a new playing day.
                case "prevPlaytimeDay":
                    entry["Value"] = DateTime.Now.AddSeconds(-seconds).DayOfYear;
                    break;
                case "latestPlaytimeDate":
                    entry["Value"] = DateTime.Now.AddSeconds(-seconds).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
                    break;
            }
        }
        File.WriteAllText(path, cipher.Encrypt(root.ToJsonString()));
        Log.Message($"[SCRIPT] the save now says the player left {seconds:0} s ago");
    }
}
