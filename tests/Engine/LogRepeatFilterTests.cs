/*
 * Drives LogRepeatFilter with a hand-moved clock to check which lines it lets through, which it
 * holds back as null, and how the held ones are counted and reported.
 */
using ManureManor.Engine.Core;

namespace ManureManor.Tests.Engine;

/// <summary>The log's repeat counting: the same warning within a minute is counted, not written again.</summary>
public class LogRepeatFilterTests
{
    /// <summary>
    /// The filter reads this field through the lambda it is given, so changing it moves the
    /// filter's time.
    /// </summary>
    DateTime now = new(2026, 12, 24, 0, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void ARepeatWithinTheMinuteIsCountedAndTheCountGoesOutWithTheNextOneAfterIt()
    {
        var filter = new LogRepeatFilter(TimeSpan.FromMinutes(1), () => now);
        Assert.Equal("disk full", filter.Filter(LogLevel.Warning, "disk full"));
        for (int i = 0; i < 1000; i++)
        {
            now = now.AddMilliseconds(50);
            Assert.Null(filter.Filter(LogLevel.Warning, "disk full"));
        }
        // The repeats took 50 seconds, so this is 61 seconds after the first line but only 11
        // after the last repeat: the minute runs from the written line.
        now = now.AddSeconds(11);
        Assert.Equal("disk full (repeated 1000 more times within a minute)", filter.Filter(LogLevel.Warning, "disk full"));
        now = now.AddSeconds(61);
        Assert.Equal("disk full", filter.Filter(LogLevel.Warning, "disk full"));
    }

    [Fact]
    public void OtherTextsLevelsAndMessagesPassAndCountsLeftAtTheEndAreReported()
    {
        var filter = new LogRepeatFilter(TimeSpan.FromMinutes(1), () => now);
        Assert.NotNull(filter.Filter(LogLevel.Warning, "a"));
        Assert.NotNull(filter.Filter(LogLevel.Warning, "b"));
        Assert.NotNull(filter.Filter(LogLevel.Exception, "a"));
        Assert.Equal("hello", filter.Filter(LogLevel.Message, "hello"));
        // Plain messages are not held back, even when identical.
        Assert.Equal("hello", filter.Filter(LogLevel.Message, "hello"));
        Assert.Null(filter.Filter(LogLevel.Exception, "a"));
        Assert.Null(filter.Filter(LogLevel.Exception, "a"));
        var left = Assert.Single(filter.TakeUnreported());
        Assert.Equal((LogLevel.Exception, "a (repeated 2 more times within a minute)"), left);
    }
}
