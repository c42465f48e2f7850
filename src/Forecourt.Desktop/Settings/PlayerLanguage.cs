using Forecourt.Engine.Platform;

namespace Forecourt.Desktop.Settings;

/// <summary>The language the player chose in the settings, in place of the system's; none chosen follows the system.</summary>
public sealed class PlayerLanguage : ISystemLanguageSource
{
    private readonly ISystemLanguageSource _system;

    public PlayerLanguage(ISystemLanguageSource system) => _system = system;

    /// <summary>Set by the settings at the start and at every change.</summary>
    public SystemLanguage? Choice { get; set; }

    public SystemLanguage Language => Choice ?? _system.Language;
}
