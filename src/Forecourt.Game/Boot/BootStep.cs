namespace Forecourt.Game.Boot;

/// <summary>One call of the start-up order: a static method (its name is the step's name) and the part it belongs to.</summary>
public readonly record struct BootStep(BootPart Part, Action Run)
{
    public string Name => Run.Method.Name;
}
