namespace Forecourt.Engine.Platform;

/// <summary>The operating systems whose conventions (folders, language) the desktop follows.</summary>
public enum HostSystem
{
    Linux = 0,
    Windows = 1,
    MacOS = 2,
}
