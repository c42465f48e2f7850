using Forecourt.Engine.Platform;
using Forecourt.Game.Core.Numbers;

namespace Forecourt.Game.Core.Settings;

/// <summary>
/// The choices a desktop player makes in the settings window beyond sound and vibration. A change is
/// a new record (see <see cref="PlayerOptionsMgr.Changed"/>), so the program that keeps and applies
/// them always holds a whole, consistent set.
/// </summary>
public sealed record PlayerOptions
{
    public const string English = "en";
    public const string Chinese = "zh";

    /// <summary>"en", "zh", or "" for the system's language.</summary>
    public string Language { get; init; } = "";

    public AdMode AdMode { get; init; } = AdMode.Simulated;

    public bool Analytics { get; init; } = true;

    /// <summary>Multisampling; null leaves it to the graphics driver.</summary>
    public bool? Msaa { get; init; }

    public const int FullVolume = 100;

    /// <summary>The music's volume in percent, 0 to 100; the sound switch still turns it off.</summary>
    public int MusicVolume { get; init; } = FullVolume;

    /// <summary>The sound effects' volume in percent, 0 to 100.</summary>
    public int EffectsVolume { get; init; } = FullVolume;

    /// <summary>Everything silent (the M key) without losing the volumes.</summary>
    public bool Muted { get; init; }

    /// <summary>How amounts of a thousand and more are written.</summary>
    public NumberNotation Notation { get; init; } = NumberNotation.Letters;
}
