namespace Forecourt.Game.Boot;

/// <summary>The steps the loading sequence runs in one frame, and the group's name in the log.</summary>
public sealed record BootGroup(string Name, IReadOnlyList<BootStep> Steps);
