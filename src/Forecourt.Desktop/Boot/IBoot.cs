namespace Forecourt.Desktop.Boot;

/// <summary>
/// Builds what the window shows and the headless runner steps. It runs once, after the platform
/// services are installed on the runtime and before the first frame; from then on the runtime's
/// frame loop drives everything it created.
/// </summary>
public interface IBoot
{
    void Start(BootContext context);
}
