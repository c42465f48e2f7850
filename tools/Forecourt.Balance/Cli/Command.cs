namespace Forecourt.Balance.Cli;

/// <summary>What the command line asks for: a run, a comparison of two runs, or the help text.</summary>
public abstract record Command
{
    public sealed record Run(LabOptions Options) : Command;

    public sealed record Compare(string First, string Second) : Command;

    public sealed record Help : Command;
}
