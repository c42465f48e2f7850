using Forecourt.Game.RefData;

namespace Forecourt.Game.Core.Settings;

/// <summary>
/// The lines the save's export and import show the player, in the player's language: a sentence
/// with a place for the file or the reason, and the reasons a copied text is refused. A reason the
/// table does not know (a file system's own message) is shown as it is.
/// </summary>
public static class SaveNotes
{
    public const string SAVED = "Saved to {0} and copied";
    public const string NOT_EXPORTED = "Not exported: {0}";
    public const string CLIPBOARD_REFUSED = "The clipboard's text was not taken: {0}";

    private static readonly HashSet<string> Reasons =
    [
        "there is no save in it",
        "it is far too long to be a save",
        "it is not a Forecourt save",
        "the save is damaged (not whole)",
    ];

    public static string Say(string sentence, string detail) =>
        RefLanguage.GetValue(sentence).Replace("{0}", Reasons.Contains(detail) ? RefLanguage.GetValue(detail) : detail, StringComparison.Ordinal);
}
