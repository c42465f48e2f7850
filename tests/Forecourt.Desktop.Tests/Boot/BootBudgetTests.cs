/*
 * Starts the desktop boot with different command lines and reads the group budget it leaves on
 * Launch.Instance. The constructor installs a test platform before any start, and the temporary
 * data folder lives as long as the test.
 */
using Forecourt.Desktop.Boot;
using Forecourt.Desktop.Cli;
using Forecourt.Desktop.Settings;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Game.Boot;

namespace Forecourt.Tests.Boot;

/// <summary>Only a played window loads its manager groups on a time budget: other runs must not depend on the machine's speed.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class BootBudgetTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("forecourt-budget-").FullName;

    public BootBudgetTests() => new TestPlatform().Install();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData(false, new string[0], Launch.WindowGroupBudgetSeconds)]
    [InlineData(false, new[] { "--screenshot", "shot.png" }, 0d)]
    [InlineData(true, new[] { "--headless", "--seconds", "5" }, 0d)]
    public void A_played_window_has_the_budget_and_screenshots_and_headless_runs_one_group_a_frame(bool headless, string[] args, double expected)
    {
        // The data folder is added to each row's arguments, and the settings are opened from the
        // same folder, so the test works on no real save.
        var options = CommandLine.Parse(args.Concat(new[] { "--data-dir", _dir }).ToArray());
        new DesktopGameBoot().Start(new BootContext(options, SettingsKeeper.Open(_dir), Headless: headless));
        Assert.Equal(expected, Launch.Instance.GroupBudgetSeconds);
    }
}
