/*
 * Gives a test its own folder under the system temp path, writes files into it and deletes it on
 * disposal.
 */
using Forecourt.Engine.Assets;

namespace Forecourt.Tests.Assets;

/// <summary>A throw-away resources folder with a store over it, for fixtures that must be broken on purpose.</summary>
public sealed class TempResources : IDisposable
{
    public TempResources()
    {
        Root = Path.Combine(Path.GetTempPath(), "forecourt-res-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Store = new ResourceStore(Root);
    }

    public string Root { get; }
    public ResourceStore Store { get; }

    public string Write(string relativeFile, string text) => Write(relativeFile, System.Text.Encoding.UTF8.GetBytes(text));

    public string Write(string relativeFile, byte[] bytes)
    {
        // The path must be relative, since Path.Combine drops Root when given a rooted one.
        var file = Path.Combine(Root, relativeFile);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        return file;
    }

    public void Dispose()
    {
        try
        {
            // A locked or already deleted folder raises an IOException, which is swallowed so that
            // cleanup cannot fail a test.
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
