namespace Forecourt.Game.UI.Windows.Features;

/// <summary>The rows of the statistics window, top to bottom.</summary>
public enum StatRow
{
    Time,
    Sessions,
    Paid,
    Past,
    Live,
    Here,
    Offline,
    Diamonds,
    Adverts,
    Purchases,
    Level,
    Stations,
    Rate,
    Count,
}

/// <summary>The name a row's value has in the window template ("val_" + name).</summary>
public static class StatRows
{
    public static string Name(StatRow row) => row switch
    {
        StatRow.Time => "time",
        StatRow.Sessions => "sessions",
        StatRow.Paid => "paid",
        StatRow.Past => "past",
        StatRow.Live => "live",
        StatRow.Here => "here",
        StatRow.Offline => "offline",
        StatRow.Diamonds => "diamonds",
        StatRow.Adverts => "adverts",
        StatRow.Purchases => "purchases",
        StatRow.Level => "level",
        StatRow.Stations => "stations",
        StatRow.Rate => "rate",
        _ => "",
    };
}
