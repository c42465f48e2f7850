using System.Globalization;

namespace Forecourt.Engine.Platform.Real;

/// <summary>The user's interface language, read the way each system keeps it.</summary>
public static class SystemLanguages
{
    /// <summary>
    /// Windows: the user's display language (the UI culture). macOS: the first of the preferred
    /// languages in the system settings, else the locale variables a terminal sets. Linux and other
    /// Unix systems: the POSIX locale variables.
    /// </summary>
    public static ISystemLanguageSource OfHost(HostSystem system) => system switch
    {
        HostSystem.Windows => new FixedSystemLanguage(FromCulture(CultureInfo.CurrentUICulture)),
        HostSystem.MacOS => MacPreferredLanguages.First() is { } preferred
            ? new FixedSystemLanguage(SystemLanguageFromEnvironment.FromLocale(preferred))
            : new SystemLanguageFromEnvironment(),
        _ => new SystemLanguageFromEnvironment(),
    };

    /// <summary>"zh-Hans-CN", "zh-TW", "en-GB": the language of a culture; the invariant culture is Other.</summary>
    public static SystemLanguage FromCulture(CultureInfo culture) =>
        culture.Name.Length == 0 ? SystemLanguage.Other : SystemLanguageFromEnvironment.FromLocale(culture.Name);
}
