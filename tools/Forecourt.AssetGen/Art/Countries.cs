namespace Forecourt.AssetGen.Art;

/// <summary>
/// The nine stations as places: the colours a player should know them by. The stripe, roof and
/// island colours brand the forecourt; the sky and hills colour the billboard picture; the flag's
/// bands (top to bottom or left to right) run along the picture's foot.
/// </summary>
internal static class Countries
{
    public sealed record Country(int Id, string Name, string Stripe, string Roof, string IslandEdge, string Uniform,
        string Sky, string Hills, string[] Flag, bool FlagVertical);

    public static readonly Country[] All =
    {
        new(0, "America", "#C8282EFF", "#1F3C88FF", "#C8282EFF", "FlagNavy", "5FB7F0", "7CC25A", new[] { "C8282E", "F7F7F2", "1F3C88" }, false),
        new(1, "Austria", "#D42B2BFF", "#D42B2BFF", "#F4F4F0FF", "FlagRed", "8CCBF2", "6DB05A", new[] { "D42B2B", "F7F7F2", "D42B2B" }, false),
        new(2, "Italy", "#1E9A4AFF", "#C8603AFF", "#1E9A4AFF", "FlagGreen", "7FC6F2", "A7C65A", new[] { "1E9A4A", "F7F7F2", "D8322E" }, true),
        new(3, "France", "#1F4FA8FF", "#56657AFF", "#D8322EFF", "FlagBlue", "9CCFF0", "88B85C", new[] { "1F4FA8", "F7F7F2", "D8322E" }, true),
        new(4, "Germany", "#F0B21EFF", "#24262BFF", "#D8322EFF", "FlagBlack", "8FC0E6", "6FA852", new[] { "24262B", "D8322E", "F0B21E" }, false),
        new(5, "Sweden", "#2E6FC8FF", "#2E6FC8FF", "#F6CB1EFF", "FlagSky", "A7D6F5", "5E9E55", new[] { "2E6FC8", "F6CB1E", "2E6FC8" }, false),
        new(6, "England", "#C8282EFF", "#1D2F6BFF", "#F4F4F0FF", "BusRed", "A9C8E0", "6CA85A", new[] { "F7F7F2", "C8282E", "F7F7F2" }, true),
        new(7, "Russia", "#2E5FB8FF", "#D8433AFF", "#F4F4F0FF", "FlagBlue", "B8DDF5", "86B46A", new[] { "F7F7F2", "2E5FB8", "D8322E" }, false),
        new(8, "Romania", "#F6CB1EFF", "#1F4FA8FF", "#D8322EFF", "FlagYellow", "86C4EE", "7DB05C", new[] { "1F4FA8", "F6CB1E", "D8322E" }, true),
    };
}
