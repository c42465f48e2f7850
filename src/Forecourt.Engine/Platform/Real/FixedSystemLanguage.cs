namespace Forecourt.Engine.Platform.Real;

/// <summary>A system language read once at start.</summary>
public sealed class FixedSystemLanguage : ISystemLanguageSource
{
    public FixedSystemLanguage(SystemLanguage language) => Language = language;

    public SystemLanguage Language { get; }
}
