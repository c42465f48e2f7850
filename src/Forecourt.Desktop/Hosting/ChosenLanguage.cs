using Forecourt.Engine.Platform;

namespace Forecourt.Desktop.Hosting;

/// <summary>The language the player chose in the settings, in place of the system's.</summary>
public sealed class ChosenLanguage : ISystemLanguageSource
{
    public ChosenLanguage(SystemLanguage language) => Language = language;

    public SystemLanguage Language { get; }
}
