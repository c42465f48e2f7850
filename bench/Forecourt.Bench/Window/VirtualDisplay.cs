using System.Diagnostics;
using System.Globalization;

namespace Forecourt.Bench.Window;

/// <summary>An X virtual framebuffer of one screen size, started for the comparison and stopped after it.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    private VirtualDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The display's name, as DISPLAY takes it.</summary>
    public string Name { get; }

    /// <summary>Starts a server and waits until it says which display it took; null (and a message) when it cannot.</summary>
    public static VirtualDisplay? Start(int width, int height, TextWriter output)
    {
        var start = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-displayfd", "1", "-nolisten", "tcp", "-screen", "0", string.Create(CultureInfo.InvariantCulture, $"{width}x{height}x24") })
            start.ArgumentList.Add(arg);
        Process? server;
        try
        {
            server = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            output.WriteLine("cannot start Xvfb (install the xvfb package): " + e.Message);
            return null;
        }
        if (server == null) return null;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
        {
            output.WriteLine("Xvfb did not start a display");
            server.Kill();
            server.Dispose();
            return null;
        }
        return new VirtualDisplay(server, ":" + number.Trim());
    }

    public void Dispose()
    {
        if (!_server.HasExited) _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
