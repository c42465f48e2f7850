namespace Forecourt.Tests;

/// <summary>Every test that touches the process-wide runtime runs in this one collection, one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RuntimeCollection
{
    public const string Name = "Runtime";
}
