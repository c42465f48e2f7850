namespace Forecourt.Game.Core.Singletons;

/// <summary>Marker base of every plain process-wide manager.</summary>
public abstract class ISingleton
{
}
