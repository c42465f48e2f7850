namespace Forecourt.Game.Core.Settings;

/// <summary>Moving the save between machines, as the settings window offers it on the desktop.</summary>
public interface ISaveTransfer
{
    /// <summary>Writes the save to a file and copies it as one line of text; the line says where, or why not.</summary>
    string Export();

    /// <summary>Takes a save copied as text (the clipboard); the line says what happened. Nothing changes when it is refused.</summary>
    string ImportFromClipboard();
}
