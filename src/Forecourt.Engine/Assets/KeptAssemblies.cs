namespace Forecourt.Engine.Assets;

/// <summary>
/// Why the template loader's reflection survives trimming: the release build roots the game's own
/// assemblies (TrimmerRootAssembly in the desktop project), so every component and value type a
/// template names keeps its constructors, fields and properties.
/// </summary>
internal static class KeptAssemblies
{
    public const string Justification = "The game's own assemblies are kept whole by the release build; templates name only their types.";
}
