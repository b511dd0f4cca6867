/*
 * Builds the developer panel's status text as one string with simple markup for bold and line
 * breaks. Describe appends the sections in display order and leaves the save to DescribeSave; the
 * small helpers at the end format times and numbers. The panel calls it about twice a second while
 * its status page shows, and each call looks at the disk again, so added work here is repeated at
 * that pace.
 */
using System.Globalization;
using System.Text;
using ManureManor.Engine.Services;
using ManureManor.Game.Foundation.Save;
using ManureManor.Game.Services;

namespace ManureManor.Game.DevTools;

/// <summary>
/// The service status page of the developer panel, read afresh each time: what the game knows itself (the ad
/// stand-in, the save) and what the host reports of the machine (analytics, notifications, audio, game services,
/// the window).
/// </summary>
public static class DeveloperStatus
{
    /// <summary>The host's lines, section by section; set by the host, none headless.</summary>
    public static Func<string>? HostFacts { get; set; }

    public static string Describe()
    {
        var sb = new StringBuilder();
        sb.Append("<b>Ads</b>: ").Append(Platform.Ads.GetType().Name).Append(", break ")
          .Append(SponsoredBreakSettings.Outcome).Append(' ').Append(Number(SponsoredBreakSettings.Seconds)).Append(" s<br>");
        // No delegate and an empty answer are treated alike: both give the headless line.
        if (HostFacts?.Invoke() is { Length: > 0 } host) sb.Append(host);
        else sb.Append("No host facts (headless)<br>");
        if (AudioController.Instance is { } audio)
        {
            sb.Append("  channels: music ").Append(Playing(audio.musicAudioSource)).Append(", ambience ").Append(Playing(audio.ambientAudioSource))
              .Append(", ").Append(audio.PlayingEffectsCount()).Append(" effects");
            if (audio.MusicMuted || audio.SoundsMuted) sb.Append(" (sound switched off)");
            sb.Append("<br>");
        }
        DescribeSave(sb);
        if (GameController.Instance is { PlayedWithCheats: true }) sb.Append("This farm was played with cheats");
        return sb.ToString();
    }

    static void DescribeSave(StringBuilder sb)
    {
        var save = SaveController.Instance;
        if (save is null) { sb.Append("<b>Save</b>: none<br>"); return; }
        string path = save.FilePath();
        sb.Append("<b>Save</b>: ").Append(path).Append("<br>");
        // Both times are UTC, so the age does not depend on the time zone; At converts to local
        // time only for display.
        var now = DateTime.UtcNow;
        if (File.Exists(path))
        {
            var at = File.GetLastWriteTimeUtc(path);
            sb.Append("  last saved ").Append(At(at)).Append(", ").Append(Ago(now - at)).Append(" ago");
        }
        else sb.Append("  not saved yet");
        sb.Append(save.CanSave ? "" : " (saving held)").Append("<br>");
        var backups = SaveBackups.List(Application.PersistentDataPath);
        sb.Append("  backups: ").Append(backups.Count);
        // The count covers all backups, but at most four times are listed: with six, the line
        // reads "backups: 6: " and four times.
        for (int i = 0; i < backups.Count && i < 4; i++) sb.Append(i == 0 ? ": " : ", ").Append(At(backups[i].SavedAtUtc));
        sb.Append("<br>");
        // GetFiles throws on a missing folder, hence the check. The pattern only narrows the
        // search; the two markers decide what counts as a damaged copy.
        var kept = Directory.Exists(save.DirectoryPath)
            ? Directory.GetFiles(save.DirectoryPath, "*.dat.*").Where(static f => f.Contains(".damaged-", StringComparison.Ordinal) || f.Contains(".unreadable-", StringComparison.Ordinal)).ToArray()
            : [];
        sb.Append("  damaged copies kept: ").Append(kept.Length);
        foreach (var f in kept.Take(2)) sb.Append("<br>    ").Append(Path.GetFileName(f));
        sb.Append("<br>");
    }

    static string Playing(Engine.Audio.AudioChannel channel) => channel.IsPlaying ? "playing" : "quiet";

    static string At(DateTime utc) => utc.ToLocalTime().ToString("HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// 89 seconds show as "89 s", while 90 go to ToTimeString. A file time ahead of the clock gives
    /// a negative age, shown as 0 s.
    /// </summary>
    static string Ago(TimeSpan t) => t.TotalSeconds < 90 ? Number((float)Math.Max(0, t.TotalSeconds)) + " s" : ((float)t.TotalSeconds).ToTimeString();

    static string Number(float v) => v.ToString("0", CultureInfo.InvariantCulture);
}
