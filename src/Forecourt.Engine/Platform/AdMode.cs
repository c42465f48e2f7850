namespace Forecourt.Engine.Platform;

/// <summary>How an advert network without real adverts behaves: the desktop's "ad_mode" setting.</summary>
public enum AdMode
{
    /// <summary>Loads take a random time and sometimes fail; adverts play on the game's card.</summary>
    Simulated = 0,

    /// <summary>Every advert is ready at once and pays at once, without a card.</summary>
    Instant = 1,

    /// <summary>No advert ever loads.</summary>
    Off = 2,
}

public static class AdModes
{
    /// <summary>The setting's text ("simulated", "instant", "off", any letter case); false for anything else.</summary>
    public static bool TryParse(string? text, out AdMode mode)
    {
        switch (text?.Trim().ToLowerInvariant())
        {
            case "simulated": mode = AdMode.Simulated; return true;
            case "instant": mode = AdMode.Instant; return true;
            case "off": mode = AdMode.Off; return true;
            default: mode = AdMode.Simulated; return false;
        }
    }

    public static string ToSetting(this AdMode mode) => mode switch
    {
        AdMode.Instant => "instant",
        AdMode.Off => "off",
        _ => "simulated",
    };
}
