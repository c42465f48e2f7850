using Forecourt.Engine.Platform;

namespace Forecourt.Desktop.Hosting;

/// <summary>
/// The language of a window that has no font for Chinese: Chinese, chosen or the system's, reads as
/// English, since the other choice is a screen of missing glyphs.
/// </summary>
public sealed class LanguageWithoutChineseFont : ISystemLanguageSource
{
    private readonly ISystemLanguageSource _wanted;

    public LanguageWithoutChineseFont(ISystemLanguageSource wanted) => _wanted = wanted;

    public SystemLanguage Language => _wanted.Language is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional
        ? SystemLanguage.English
        : _wanted.Language;
}
