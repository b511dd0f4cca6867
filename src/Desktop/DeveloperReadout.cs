/*
 * Builds the two texts of the developer panel on demand. The constructor takes baselines and hands
 * both methods over as callbacks; from then on the calls to Frame add up draw calls and keep the
 * latest window layout. Figures turns those sums into rates and averages and then starts a new
 * interval, so a reading covers the time since the previous one, and a second reader would take
 * frames away from the first. Services resets nothing: it reads the present state of the platform
 * services, plus the layout Frame was last given.
 */
using System.Globalization;
using System.Text;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.Rendering;
using ManureManor.Engine.Services;
using ManureManor.Game;
using Raylib_cs;

namespace ManureManor.Desktop;

/// <summary>
/// With --developer, what the host knows for the developer panel: the machine's side of the service status
/// (analytics, notifications, audio, game services, the window) and the figures of the frame overlay, each
/// frame counted by the loop and read when the game asks.
/// </summary>
sealed class DeveloperReadout
{
    readonly FramePhases phases;
    readonly Runtime world;
    readonly RenderList list;
    readonly string audio;
    readonly int[] collections = new int[3];
    int frames, drawCalls, width, height;
    GameArea area;
    /// <summary>
    /// The counter belongs to the calling thread, so construction and readings have to happen on
    /// the same thread for the difference to mean anything.
    /// </summary>
    long allocated = GC.GetAllocatedBytesForCurrentThread();
    double since;

    public DeveloperReadout(FramePhases phases, Runtime world, RenderList list, string audio)
    {
        this.phases = phases;
        this.world = world;
        this.list = list;
        this.audio = audio;
        // Collections before this point are the baseline, so the first reading's plus figures
        // leave them out.
        for (int g = 0; g < collections.Length; g++) collections[g] = GC.CollectionCount(g);
        GameEntry.ReportToDeveloper(Services, Figures);
    }

    /// <summary>Counts a drawn frame: its draw calls and the window it was drawn in.</summary>
    public void Frame(int calls, int windowWidth, int windowHeight, GameArea gameArea)
    {
        frames++;
        drawCalls += calls;
        (width, height, area) = (windowWidth, windowHeight, gameArea);
    }

    string Figures()
    {
        double now = Time.RealtimeSinceStartup;
        // Keeps the averages below from dividing by zero when the panel is read twice without a
        // frame between; the rate uses the true count and shows 0.
        int n = Math.Max(1, frames);
        // Taken before the text is built, so this reading's own strings count towards the next
        // interval.
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var world = this.world.GetSystem<WorldRenderSystem>();
        var sb = new StringBuilder();
        sb.Append(Invariant($"<b>{(now > since ? frames / (now - since) : 0):0} fps</b> (frames drawn since the last reading)<br>"));
        sb.Append("main µs/frame: ").Append(phases.TakeOverlaySummary()).Append("<br>");
        int quads = 0, texts = 0;
        // The list still holds the last frame drawn: the game reads this during its step.
        foreach (ref readonly var c in list.Commands)
        {
            if (c.Kind == DrawKind.Quad) quads++;
            else if (c.Kind == DrawKind.Text) texts++;
        }
        // Whole-number division: 1250 calls over 4 frames show as 312.
        sb.Append(Invariant($"draw calls {drawCalls / n} · world sprites {world.LastDrawnCount} of {world.Count}<br>"));
        sb.Append(Invariant($"last frame: {quads} quads, {texts} texts<br>"));
        sb.Append(Invariant($"allocated {(bytes - allocated) / n} B/frame<br>GCs"));
        for (int g = 0; g < collections.Length; g++)
        {
            int c = GC.CollectionCount(g);
            // A generation's count includes the collections of older generations, so one gen2
            // collection raises all three figures.
            sb.Append(Invariant($" gen{g} {c} (+{c - collections[g]})"));
            collections[g] = c;
        }
        frames = drawCalls = 0;
        allocated = bytes;
        since = now;
        return sb.ToString();
    }

    /// <summary>
    /// Until Frame has run once, the window and game sizes read as zero.
    /// </summary>
    string Services()
    {
        var sb = new StringBuilder();
        sb.Append("<b>Analytics</b>: ");
        if (Platform.EventAnalytics is JsonLinesAnalytics a) sb.Append("on, ").Append(a.Written).Append(" events this session<br>  ").Append(a.FilePath);
        else sb.Append("off (--no-analytics)");
        sb.Append("<br><b>Notifications</b>: ");
        if (Platform.Notifications is DesktopNotifications d)
        {
            sb.Append(d.Status).Append(", ").Append(d.Pending.Count).Append(" pending");
            foreach (var p in d.Pending.Take(3)) sb.Append("<br>  ").Append(p.Title).Append(" at ").Append(p.FireTime.ToString("ddd HH:mm", CultureInfo.InvariantCulture));
        }
        else sb.Append(Platform.Notifications.GetType().Name);
        sb.Append("<br><b>Audio</b>: ").Append(audio).Append("<br><b>Game services</b>: ");
        if (Platform.GameServices is LocalGameServices g)
        {
            sb.Append(g.Unlocked.Count).Append(" achievements, best score ")
              .Append(g.BestScore(ManureManor.Game.Services.GameServicesController.LeaderboardId)).Append("<br>  ").Append(g.FilePath);
        }
        else sb.Append(Platform.GameServices.GetType().Name);
        int m = Raylib.GetCurrentMonitor();
        // The scale is relative to a width of 1080, so a game area 540 wide shows 0.50.
        sb.Append(Invariant($"<br><b>Window</b>: {width}x{height}, game {area.Width}x{area.Height} at {area.X},{area.Y}, scale {area.Width / 1080f:0.00}"))
          .Append(Application.FullScreen ? ", full screen" : ", windowed")
          .Append(Invariant($"<br>  monitor {m}: {Raylib.GetMonitorWidth(m)}x{Raylib.GetMonitorHeight(m)}, DPI x{Raylib.GetWindowScaleDPI().X:0.##}<br>"));
        return sb.ToString();
    }

    static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
