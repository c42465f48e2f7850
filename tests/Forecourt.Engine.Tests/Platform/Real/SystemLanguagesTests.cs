/*
 * Checks how .NET cultures become a SystemLanguage, and feeds the same hyphenated names to the
 * locale parser so that both routes must agree.
 */
using System.Globalization;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Real;

namespace Forecourt.Tests.Platform.Real;

public sealed class SystemLanguagesTests
{
    // Windows display languages and macOS preferred languages name scripts as well as regions.
    [Theory]
    [InlineData("zh-Hans-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hant-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-MO", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("en-GB", SystemLanguage.English)]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("fr-FR", SystemLanguage.Other)]
    public void A_culture_reads_as_its_language(string name, SystemLanguage expected)
    {
        // A script in the name is enough without a region, as in zh-Hans; with no script the
        // region decides, as in zh-HK.
        Assert.Equal(expected, SystemLanguages.FromCulture(CultureInfo.GetCultureInfo(name)));
        Assert.Equal(expected, SystemLanguageFromEnvironment.FromLocale(name));
    }

    /// <summary>
    /// The invariant culture formats much like English but has an empty name, so it must not be
    /// taken for English.
    /// </summary>
    [Fact]
    public void The_invariant_culture_is_no_language() =>
        Assert.Equal(SystemLanguage.Other, SystemLanguages.FromCulture(CultureInfo.InvariantCulture));
}
