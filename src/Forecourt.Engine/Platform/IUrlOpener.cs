/*
 * Lets game code hand a URL to the platform to open.
 */
namespace Forecourt.Engine.Platform;

public interface IUrlOpener
{
    void Open(string url);
}
