namespace Forecourt.Desktop.Hosting;

/// <summary>The program cannot start or finish its job (no display, an unwritable file); one line for the user.</summary>
public sealed class StartupException : Exception
{
    public StartupException(string message, Exception? inner = null) : base(message, inner) { }
}
