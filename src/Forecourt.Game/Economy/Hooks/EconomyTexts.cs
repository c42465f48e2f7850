using Forecourt.Game.RefData;

namespace Forecourt.Game.Economy.Hooks;

/// <summary>Display texts by language key.</summary>
public static class EconomyTexts
{
    public static string Get(string key) => RefLanguage.GetValue(key);
}
