/*
 * Plays two game minutes of the desktop game headless and checks the traffic figures at the end of
 * its one summary line.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Forecourt.Desktop.Boot;
using Forecourt.Desktop.Cli;
using Forecourt.Desktop.Hosting;

namespace Forecourt.Tests.Hosting;

[Collection(RuntimeCollection.Name)]
public sealed class HeadlessTrafficSummaryTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "forecourt-summary-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }

    [Fact]
    public void A_headless_game_reports_its_visits_and_the_gold_the_cars_paid()
    {
        var options = CommandLine.Parse(new[] { "--headless", "--seconds", "120", "--data-dir", _dataDir });
        var output = new StringWriter();

        var exit = HeadlessRunner.Run(options, new DesktopGameBoot(), output);

        Assert.Equal(0, exit);
        var line = output.ToString().Trim();
        // The pattern is anchored at the end of the line. The gold is matched as any text without
        // spaces, since it is compared with "0" below and not parsed as a number.
        var match = Regex.Match(line, @", (\d+) visits \((\d+) paid, (\d+) drove past\), (\S+) gold earned$");
        Assert.True(match.Success, line);
        Assert.True(int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture) > 0, line);
        // The total may exceed the sum, which leaves room for visits that ended in neither way: 12
        // visits with 9 paid and 2 driven past would pass.
        Assert.True(int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) >= int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture) + int.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture), line);
        Assert.NotEqual("0", match.Groups[4].Value);
        Assert.Matches(@" ms wall, overlaps: \d+ car-car, \d+ car-scenery frames, \d+ visits", line);
    }
}
