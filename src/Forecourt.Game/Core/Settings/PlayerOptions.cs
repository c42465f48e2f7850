using Forecourt.Engine.Platform;
using Forecourt.Game.Core.Numbers;

namespace Forecourt.Game.Core.Settings;

/// <summary>The choices a desktop player makes in the settings window beyond sound and vibration.</summary>
public sealed class PlayerOptions
{
    public const string English = "en";
    public const string Chinese = "zh";

    /// <summary>"en", "zh", or "" for the system's language.</summary>
    public string Language { get; set; } = "";

    public AdMode AdMode { get; set; } = AdMode.Simulated;

    public bool Analytics { get; set; } = true;

    /// <summary>Multisampling; null leaves it to the graphics driver.</summary>
    public bool? Msaa { get; set; }

    public const int FullVolume = 100;

    /// <summary>The music's volume in percent, 0 to 100; the sound switch still turns it off.</summary>
    public int MusicVolume { get; set; } = FullVolume;

    /// <summary>The sound effects' volume in percent, 0 to 100.</summary>
    public int EffectsVolume { get; set; } = FullVolume;

    /// <summary>Everything silent (the M key) without losing the volumes.</summary>
    public bool Muted { get; set; }

    /// <summary>How amounts of a thousand and more are written.</summary>
    public NumberNotation Notation { get; set; } = NumberNotation.Letters;
}
