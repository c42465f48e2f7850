namespace Forecourt.Game.Core.Settings;

/// <summary>Moving the save between machines, as the settings window offers it on the desktop.</summary>
public interface ISaveTransfer
{
    /// <summary>Writes the save to a file and copies it as one line of text; the line says where, or why not.</summary>
    string Export();

    /// <summary>Reads and checks the save copied as text (the clipboard): null when it is a whole save, else the line saying why not.</summary>
    string? CheckClipboard();

    /// <summary>Replaces the game with the save last checked, the current one kept as a backup; play starts again on it.</summary>
    void ImportChecked();
}
