using System.ComponentModel;
using System.Diagnostics;

namespace Forecourt.Engine.Platform.Real;

/// <summary>
/// Opens web addresses in the user's browser through the desktop's opener ("xdg-open", "open" on
/// macOS, the shell on Windows). The address is handed over as one argument, never through a shell, and only http and https
/// addresses are opened. A failure is one log line.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    private readonly ILog _log;
    private readonly string _command;

    public SystemUrlOpener(ILog log) : this(log, OpenerOf(HostSystems.Current)) { }

    /// <summary>The program each system opens a web address with: its shell on Windows, "open" on macOS, else "xdg-open".</summary>
    public static string OpenerOf(HostSystem system) => system switch
    {
        HostSystem.Windows => "explorer.exe",
        HostSystem.MacOS => "open",
        _ => "xdg-open",
    };

    /// <param name="command">The program that receives the address as its only argument.</param>
    public SystemUrlOpener(ILog log, string command)
    {
        _log = log;
        _command = command;
    }

    public void Open(string url)
    {
        if (!HttpWebClient.IsWebAddress(url, out var uri))
        {
            _log.Write(LogLevel.Warning, $"Refused to open '{url}': only http and https addresses are opened");
            return;
        }

        var start = new ProcessStartInfo(_command)
        {
            UseShellExecute = false,
            RedirectStandardInput = false,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        start.ArgumentList.Add(uri.AbsoluteUri);

        try
        {
            using var process = Process.Start(start);
            if (process == null) _log.Write(LogLevel.Error, $"Could not open {uri.AbsoluteUri}: {_command} did not start");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Write(LogLevel.Error, $"Could not open {uri.AbsoluteUri}: {_command} failed to start ({e.Message})");
        }
    }
}
