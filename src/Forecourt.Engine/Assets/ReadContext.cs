using Forecourt.Engine.Scene;

namespace Forecourt.Engine.Assets;

/// <summary>Where a JSON value is read: its source for messages, the objects references start from, and where problems go.</summary>
internal sealed class ReadContext
{
    public ReadContext(ResourceStore store, string source, Action<string> report)
    {
        Store = store;
        Source = source;
        Report = report;
    }

    public ResourceStore Store { get; }
    public string Source { get; }
    /// <summary>One line per member that could not be read; reading goes on.</summary>
    public Action<string> Report { get; }
    /// <summary>Root of the template instance that reference paths start from.</summary>
    public SceneObject? Scope { get; init; }
    /// <summary>The object whose component is being read ("." in a reference path).</summary>
    public SceneObject? Owner { get; set; }
}
