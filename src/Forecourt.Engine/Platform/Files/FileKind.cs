namespace Forecourt.Engine.Platform.Files;

/// <summary>What a name in the data folder is, the name itself (a link is not followed).</summary>
public enum FileKind
{
    Missing,
    Regular,
    Folder,
    Link,

    /// <summary>A named pipe, a device or a socket.</summary>
    Special,
}
