using System.Globalization;

namespace Forecourt.Tests;

/// <summary>
/// CI runs the suite a second time under another culture and names it in FORECOURT_TEST_CULTURE:
/// this fails that run if the culture never reached the test host, so it cannot pass vacuously.
/// </summary>
public sealed class CultureRunTests
{
    [Fact]
    public void The_culture_the_run_asks_for_is_the_one_in_force()
    {
        var asked = Environment.GetEnvironmentVariable("FORECOURT_TEST_CULTURE");
        if (string.IsNullOrEmpty(asked)) return;
        Assert.Equal(asked, CultureInfo.CurrentCulture.Name);
        Assert.Equal(asked, CultureInfo.CurrentUICulture.Name);
    }
}
