namespace Forecourt.AssetGen.Audio;

/// <summary>One sound resource: its name under "Sound/" and how it is made.</summary>
internal sealed record SoundEntry(string Name, string Use, Func<short[]> Render)
{
    /// <summary>Length of the last render, for the catalogue.</summary>
    public double Seconds { get; set; }
}

/// <summary>Every sound the game ships: one per sound type name, and the music.</summary>
internal static class SoundSet
{
    public static IReadOnlyList<SoundEntry> All() =>
    [
        new("Click", "every button press", Effects.Click),
        new("Collect", "level-up, offline, flying-bonus and VIP gold collected", Effects.Collect),
        new("Cost", "pump and station-data upgrade bought", Effects.Cost),
        new("EarnUp", "money-car reward", Effects.EarnUp),
        new("GradeUp", "player level up", Effects.GradeUp),
        new("SpeedUp", "speed (nitro) reward", Effects.SpeedUp),
        new("ExpUp", "experience (ghost) reward", Effects.ExpUp),
        new("Earn", "a car pays (often; quiet)", Effects.Earn),
        new("Bgm", "background music, looping", Music.Bgm),
    ];
}
