using Forecourt.Desktop.Cli;

namespace Forecourt.Desktop.Hosting;

/// <summary>What a boot is given: the command line and the data folder, which exists.</summary>
public sealed record BootContext(LaunchOptions Options, string DataDir, bool Headless);
