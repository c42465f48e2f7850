/*
 * Ties each resource kind to the file extensions that ResourceStore.ResolveFile appends to a
 * logical path. The order inside an array is the priority: the first file that exists wins, so a
 * .txt hides a .tsv of the same name.
 */
namespace Forecourt.Engine.Assets;

/// <summary>What a resource is; each kind is looked for under its own file extensions, in order.</summary>
public enum ResourceKind
{
    Text = 0,
    Template = 1,
    Sprite = 2,
    Sound = 3,
    Material = 4,
    Animation = 5,
    Model = 6,
}

internal static class ResourceKindExtensions
{
    private static readonly string[] TextExtensions = { ".txt", ".tsv" };
    private static readonly string[] JsonExtensions = { ".json" };
    private static readonly string[] SpriteExtensions = { ".png" };
    private static readonly string[] SoundExtensions = { ".wav" };
    private static readonly string[] ModelExtensions = { ".glb", ".gltf", ".obj", ".iqm" };

    /// <summary>
    /// Template, Material and Animation share .json through the default arm. The arrays are shared,
    /// so callers must not change them.
    /// </summary>
    public static string[] Extensions(this ResourceKind kind) => kind switch
    {
        ResourceKind.Text => TextExtensions,
        ResourceKind.Sprite => SpriteExtensions,
        ResourceKind.Sound => SoundExtensions,
        ResourceKind.Model => ModelExtensions,
        _ => JsonExtensions,
    };
}
