using ManureManor.Engine.Services;

namespace ManureManor.Tests.Desktop.Services;

public sealed class ServiceStandInTests
{
    /// <summary>
    /// The scheme decides, whatever its case, but a line break rejects even an https link. A bare
    /// path, an option and an empty text have no accepted scheme.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/farm?x=1&y=2", true)]
    [InlineData("http://example.com", true)]
    [InlineData("mailto:help@example.com?subject=Hi there", true)]
    [InlineData("market://details?id=com.manuremanor.game", true)]
    [InlineData("HTTPS://EXAMPLE.COM", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("--help", false)]
    [InlineData("https://example.com/\nrm -rf", false)]
    [InlineData("", false)]
    public void OnlyWebMailAndStoreLinksAreOpened(string url, bool allowed) =>
        Assert.Equal(allowed, UrlLauncher.IsAllowed(url));

    [Fact]
    public void ALinkGoesToTheOpenerAsOneArgumentWithoutAShell()
    {
        // The space, semicolon, quotes and $( ) would each mean something to a shell; as one
        // ArgumentList entry they must arrive unchanged.
        const string url = "https://example.com/a b;$(echo x)&c=\"d\"";
        var info = UrlLauncher.StartInfo(url);

        Assert.False(info.UseShellExecute);
        Assert.Equal(new[] { url }, info.ArgumentList);
    }

    [Fact]
    public void OnlyAFolderThatExistsGoesToTheFileManagerByItsFullPathAsOneArgument()
    {
        string dir = Path.Combine(Path.GetTempPath(), "mm-open a b;$(echo x)-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string file = Path.Combine(dir, "data.dat");
        File.WriteAllText(file, "x");
        try
        {
            // The save folder was never created, so the ".." has to be resolved in the path's text
            // before the folder is looked for.
            Assert.Equal(dir, UrlLauncher.FolderTarget(dir + "/save/.."));
            Assert.Equal(new[] { dir }, UrlLauncher.StartInfo(UrlLauncher.FolderTarget(dir)!).ArgumentList);
            // An existing file is refused just like a missing folder: the answer is null, not an
            // exception.
            Assert.Null(UrlLauncher.FolderTarget(file));
            Assert.Null(UrlLauncher.FolderTarget(Path.Combine(dir, "missing")));
            Assert.Null(UrlLauncher.FolderTarget("--help"));
            Assert.Null(UrlLauncher.FolderTarget(""));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Only the first field counts and its fraction is dropped: "12345.67 54321.00" gives 12345.
    /// Text that is no number, or a negative one, returns false and leaves 0 in the out value.
    /// </summary>
    [Theory]
    [InlineData("12345.67 54321.00\n", true, 12345)]
    [InlineData("7", true, 7)]
    [InlineData("soon 1.0", false, 0)]
    [InlineData("-3 1", false, 0)]
    public void UptimeFilesGiveWholeSeconds(string text, bool ok, double seconds)
    {
        string path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, text);
            Assert.Equal(ok, SystemDeviceClock.TryReadUptime(path, out double s));
            Assert.Equal(seconds, s);
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void TheBootClockCountsWholeSecondsForwardFromAroundTheUptime()
    {
        var clock = new SystemDeviceClock();
        double a = clock.ElapsedSecondsSinceBoot;
        double b = clock.ElapsedSecondsSinceBoot;

        // A value equal to its own floor has no fraction.
        Assert.Equal(Math.Floor(a), a);
        Assert.True(b >= a);
        if (OperatingSystem.IsLinux() && SystemDeviceClock.TryReadUptime("/proc/uptime", out double up))
            Assert.InRange(a, up - 2, up + 2);   // boot time counts suspend, uptime may not; on a CI box they agree
        // The boot's name holds for every reading, from any clock, until the machine restarts.
        Assert.False(string.IsNullOrEmpty(clock.BootId));
        Assert.Equal(clock.BootId, new SystemDeviceClock().BootId);
        if (OperatingSystem.IsLinux()) Assert.Equal(File.ReadAllText("/proc/sys/kernel/random/boot_id").Trim(), clock.BootId);
    }

    [Fact]
    public void StandInServicesAnswerLikeAPlatformWithoutThem()
    {
        // One listener serves both services, so the list also proves the order: the null service
        // reports a failure with no start, the instant one a start and then a completion. The
        // calls are compared right after Show returns, so they must have been made by then.
        var ads = new RecordingAdListener();
        new NullRewardedAds().Show("Rewarded", ads);
        new InstantRewardedAds().Show("Rewarded", ads);
        Assert.Equal(new[] { "failed Rewarded NotReady", "start Rewarded", "complete Rewarded Completed" }, ads.Calls);

        var notifications = new NullLocalNotifications();
        notifications.RegisterChannel(new NotificationChannel("main_channel", "Main Channel", "Main Notifications", NotificationImportance.Default));
        notifications.Schedule(new LocalNotification("t", "b", "small", DateTime.Now.AddHours(1), "main_channel"));
        notifications.CancelAll();
        // CancelAll leaves nothing pending but keeps the registered channel; Single would throw on
        // none or on two. The cast pins the number behind Default to 3.
        Assert.Empty(notifications.Pending);
        Assert.Equal(3, (int)notifications.Channels.Single().Importance);

        Assert.False(new NullHaptics().Supported);
        // Null, not the key itself, is the answer when there is no translation.
        Assert.Null(new NullLocalization().Translate("Global_Level", "en"));
    }

    [Fact]
    public void TheRegistryTakesFakesAndResetsToTheStandIns()
    {
        var fake = new NullLocalNotifications();
        ManureManor.Engine.Services.Platform.Notifications = fake;
        Assert.Same(fake, ManureManor.Engine.Services.Platform.Notifications);

        ManureManor.Engine.Services.Platform.Reset();
        // The fake is itself a NullLocalNotifications, so a type check could not tell whether it
        // was replaced; only identity can.
        Assert.NotSame(fake, ManureManor.Engine.Services.Platform.Notifications);
        Assert.IsType<NullHaptics>(ManureManor.Engine.Services.Platform.Haptics);
    }

    /// <summary>
    /// Writes each callback as one line in the order it came; a failure's message is left out, so
    /// tests compare only the placement and the error kind.
    /// </summary>
    sealed class RecordingAdListener : IAdShowListener
    {
        public readonly List<string> Calls = new();
        public void OnShowFailure(string placement, AdErrorKind error, string message) => Calls.Add($"failed {placement} {error}");
        public void OnShowStart(string placement) => Calls.Add($"start {placement}");
        public void OnShowClick(string placement) => Calls.Add($"click {placement}");
        public void OnShowComplete(string placement, AdShowResult result) => Calls.Add($"complete {placement} {result}");
    }
}
