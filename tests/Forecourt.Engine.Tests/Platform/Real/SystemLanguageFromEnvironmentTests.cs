/*
 * Checks how POSIX locale names, and the environment variables that carry them, become a
 * SystemLanguage. The variables come through a lookup function given to the constructor, so the
 * tests supply them from a dictionary and leave the process environment alone.
 */
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Real;

namespace Forecourt.Tests.Platform.Real;

public sealed class SystemLanguageFromEnvironmentTests
{
    /// <summary>
    /// Suffixes after a dot or an at sign do not count. For Chinese the region picks the script:
    /// CN, SG or no region gives simplified, TW and HK traditional, and an unknown region plain
    /// Chinese.
    /// </summary>
    [Theory]
    [InlineData("zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_SG.GB2312", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_XX", SystemLanguage.Chinese)]
    [InlineData("en_US.UTF-8", SystemLanguage.English)]
    [InlineData("en_GB@euro", SystemLanguage.English)]
    [InlineData("en", SystemLanguage.English)]
    [InlineData("de_DE.UTF-8", SystemLanguage.Other)]
    [InlineData("C", SystemLanguage.Other)]
    [InlineData("POSIX", SystemLanguage.Other)]
    public void Locale_names_map_to_languages(string locale, SystemLanguage expected) =>
        Assert.Equal(expected, SystemLanguageFromEnvironment.FromLocale(locale));

    /// <summary>
    /// An empty variable counts as unset: in the second row LC_ALL is empty, so zh_CN from
    /// LC_MESSAGES decides.
    /// </summary>
    [Theory]
    [InlineData("zh_TW.UTF-8", "en_US.UTF-8", "de_DE.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("", "zh_CN.UTF-8", "en_US.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData(null, null, "en_US.UTF-8", SystemLanguage.English)]
    [InlineData(null, null, null, SystemLanguage.Other)]
    public void LC_ALL_wins_over_LC_MESSAGES_which_wins_over_LANG(string? all, string? messages, string? lang, SystemLanguage expected)
    {
        var env = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(expected, new SystemLanguageFromEnvironment(name => env.GetValueOrDefault(name)).Language);
    }
}
