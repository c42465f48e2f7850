namespace Forecourt.Engine.Platform.Files;

/// <summary>The three value types a preference can hold; the names are the type words of the file.</summary>
public enum PreferenceKind : byte
{
    Int = 0,
    Float = 1,
    String = 2,
}
