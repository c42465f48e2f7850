using Forecourt.Desktop.Cli;

namespace Forecourt.Desktop.Hosting;

/// <summary>What a boot is given: the command line and where the resources are.</summary>
public sealed record BootContext(LaunchOptions Options, string ResourceRoot, bool Headless);
