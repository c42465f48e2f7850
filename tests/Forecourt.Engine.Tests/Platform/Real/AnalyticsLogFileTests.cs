using System.Text.Json;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Real;
using Forecourt.Engine.Platform.Testing;

namespace Forecourt.Tests.Platform.Real;

public sealed class AnalyticsLogFileTests
{
    private readonly MemoryLog _log = new();
    private readonly FakeWallClock _clock = new();

    private static KeyValuePair<string, object>[] Params(params (string Key, object Value)[] pairs) =>
        pairs.Select(p => new KeyValuePair<string, object>(p.Key, p.Value)).ToArray();

    [Fact]
    public void Each_event_is_one_json_line_with_time_service_event_and_parameters_in_order()
    {
        using var temp = new TempFolder();
        var analytics = new JsonLinesAnalyticsLog(temp.Path, _clock, _log);

        analytics.Write("social", "upgrade_purchased", null);
        analytics.Write("social", "UnlockCar", Params(("SumCar", 2), ("CarID", 5), ("UnlockType", "1"), ("Levelkey", 12)));

        var lines = File.ReadAllLines(temp.File(JsonLinesAnalyticsLog.FileName)).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(2, lines.Length);
        Assert.Equal(_clock.UnixSeconds, lines[0].GetProperty("time").GetInt64());
        Assert.Equal("social", lines[0].GetProperty("sdk").GetString());
        Assert.Equal("upgrade_purchased", lines[0].GetProperty("event").GetString());
        Assert.False(lines[0].TryGetProperty("params", out _));
        Assert.Equal(new[] { "SumCar", "CarID", "UnlockType", "Levelkey" }, lines[1].GetProperty("params").EnumerateObject().Select(p => p.Name));
        Assert.Equal(5, lines[1].GetProperty("params").GetProperty("CarID").GetInt32());
        Assert.Equal("1", lines[1].GetProperty("params").GetProperty("UnlockType").GetString());
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Once_the_first_event_is_written_later_events_allocate_nothing_and_are_on_disk_when_written()
    {
        using var temp = new TempFolder();
        var analytics = new JsonLinesAnalyticsLog(temp.Path, _clock, _log);
        var param = Params(("bonus_type", "shown_money"));
        analytics.Write("social", "bonus_shown", param);
        analytics.Write("social", "flyingbonus_Shown", null);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            analytics.Write("social", "bonus_shown", param);
            analytics.Write("social", "flyingbonus_Shown", null);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(22, File.ReadAllLines(analytics.FilePath).Length);
        analytics.Dispose();
        Assert.Equal(22, File.ReadAllLines(analytics.FilePath).Length);
    }

    [Fact]
    public void A_file_removed_while_the_game_runs_is_made_again_by_the_next_event()
    {
        using var temp = new TempFolder();
        var analytics = new JsonLinesAnalyticsLog(temp.Path, _clock, _log);
        for (var i = 0; i < 3; i++) analytics.Write("social", "event_" + i, null);

        File.Delete(analytics.FilePath);
        analytics.Write("social", "event_3", null);

        Assert.EndsWith("\"event_3\"}", Assert.Single(File.ReadAllLines(analytics.FilePath)));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Past_the_size_limit_the_log_rolls_over_keeping_one_old_file()
    {
        using var temp = new TempFolder();
        var analytics = new JsonLinesAnalyticsLog(temp.Path, _clock, _log, maxBytes: 400);

        for (var i = 0; i < 40; i++) analytics.Write("social", "event_" + i, null);

        Assert.Equal(new[] { JsonLinesAnalyticsLog.FileName, JsonLinesAnalyticsLog.FileName + ".1" }, temp.Names());
        Assert.True(new FileInfo(analytics.FilePath).Length <= 400);
        Assert.True(new FileInfo(analytics.OldFilePath).Length <= 400);
        Assert.EndsWith("\"event_39\"}", File.ReadAllLines(analytics.FilePath)[^1]);
        var old = File.ReadAllLines(analytics.OldFilePath);
        var current = File.ReadAllLines(analytics.FilePath);
        // No line is lost at the seam between the two files.
        Assert.Contains("\"event_" + (39 - current.Length) + "\"", old[^1]);
    }

    [Fact]
    public void The_default_limit_is_five_megabytes() => Assert.Equal(5 * 1024 * 1024, JsonLinesAnalyticsLog.DefaultMaxBytes);

    [Fact]
    public void A_full_disk_is_one_log_line_and_no_exception()
    {
        using var temp = new TempFolder();
        // The game never writes through a device; the fixture opens one that refuses every byte.
        var analytics = new JsonLinesAnalyticsLog(temp.Path, _clock, _log, _ => new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite, 0));

        for (var i = 0; i < 5; i++) analytics.Write("social", "upgrade_purchased", null);

        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.StartsWith("Analytics: cannot write ", line.Message);
    }

    [Fact]
    public void A_read_only_data_folder_is_one_log_line_and_no_exception()
    {
        // Read-only for every user, root included.
        var analytics = new JsonLinesAnalyticsLog("/proc", _clock, _log);

        for (var i = 0; i < 5; i++) analytics.Write("social", "upgrade_purchased", null);

        Assert.Single(_log.Lines);
    }

    [Fact]
    public void Switched_off_it_writes_nothing()
    {
        using var temp = new TempFolder();
        var analytics = new JsonLinesAnalyticsLog(temp.Path, _clock, _log, enabled: false);

        analytics.Write("social", "upgrade_purchased", null);

        Assert.Empty(temp.Names());
    }
}
