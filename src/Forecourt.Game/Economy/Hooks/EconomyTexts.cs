namespace Forecourt.Game.Economy.Hooks;

/// <summary>Display texts by language key. Until the language table is attached, the key (the English text) is shown.</summary>
public static class EconomyTexts
{
    public static string Get(string key) => key ?? "";
}
