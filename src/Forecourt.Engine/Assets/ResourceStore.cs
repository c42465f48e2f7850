using System.Text.Json;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Rendering;

namespace Forecourt.Engine.Assets;

/// <summary>
/// The game's resources: files below a root folder, addressed by logical paths without extension
/// ("refdata/units", "ui/Win_MainWindow", "Atlas/UI/coin", "Sound/Click", "Material/Car/Red").
/// Each kind is looked for under its own extensions. Results are cached per path. A missing or
/// malformed resource gives one error line naming the path, on every request, and a null result;
/// the store never throws. Main thread only.
/// </summary>
public sealed class ResourceStore
{
    public const string FolderName = "resources";

    private static ResourceStore? _default;

    /// <summary>
    /// The kind is part of the key because one path can name several resources, such as a sprite
    /// and a template; it also keeps the casts in the Load methods matched to what their reader
    /// stored.
    /// </summary>
    private readonly Dictionary<(ResourceKind Kind, string Path), Entry> _cache = new();

    /// <summary>
    /// Gives Runtime a callback that forgets the default store; the next use of Default then builds
    /// a new one with an empty cache.
    /// </summary>
    static ResourceStore() => Runtime.RegisterReset(() => _default = null);

    /// <summary>
    /// Made absolute at once, so a later change of the working directory does not move a relative
    /// root.
    /// </summary>
    public ResourceStore(string root) => Root = System.IO.Path.GetFullPath(root);

    /// <summary>The store over the program's "resources" folder (see <see cref="ProgramRoot"/>), unless one was set.</summary>
    public static ResourceStore Default
    {
        get => _default ??= new ResourceStore(ProgramRoot(AppContext.BaseDirectory));
        set => _default = value;
    }

    /// <summary>
    /// The "resources" folder beside the program; in a macOS app bundle, where the program sits in
    /// Contents/MacOS, the one in Contents/Resources. When neither exists, the one beside the program.
    /// </summary>
    public static string ProgramRoot(string programFolder)
    {
        var beside = System.IO.Path.Combine(programFolder, FolderName);
        if (Directory.Exists(beside)) return beside;
        var bundled = System.IO.Path.GetFullPath(System.IO.Path.Combine(programFolder, "..", "Resources", FolderName));
        return Directory.Exists(bundled) ? bundled : beside;
    }

    public string Root { get; }

    internal static readonly JsonDocumentOptions JsonOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The file behind a logical path, or null. Paths that climb out of the root are never found.</summary>
    public string? ResolveFile(string path, ResourceKind kind)
    {
        if (!IsSafe(path)) return null;
        var basePath = System.IO.Path.Combine(Root, path.Replace('/', System.IO.Path.DirectorySeparatorChar));
        // For text "refdata/units" this tries units.txt, then units.tsv, below the refdata folder.
        foreach (var extension in kind.Extensions())
        {
            var file = basePath + extension;
            if (File.Exists(file)) return file;
        }
        return null;
    }

    public string? LoadText(string path, bool logMissing = true) =>
        Load(ResourceKind.Text, path, logMissing, file => (File.ReadAllText(file), null)) as string;

    public Template? LoadTemplate(string path, bool logMissing = true) =>
        Load(ResourceKind.Template, path, logMissing, file =>
        {
            // The document is disposed when the reader returns, so a JsonElement that must live
            // longer has to be cloned.
            using var document = JsonDocument.Parse(File.ReadAllBytes(file), JsonOptions);
            return TemplateParser.Parse(path, document.RootElement, this);
        }) as Template;

    public SpriteInfo? LoadSpriteInfo(string path, bool logMissing = true) =>
        Load(ResourceKind.Sprite, path, logMissing, file =>
        {
            // 24 bytes reach exactly to the end of the height: 8 signature, 4 chunk length, 4
            // chunk type, 4 width, 4 height. ReadAtLeast keeps reading until they are filled or
            // the file ends, and a shorter file is then refused by TryReadSize.
            Span<byte> header = stackalloc byte[24];
            int read;
            using (var stream = File.OpenRead(file)) read = stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
            return PngHeader.TryReadSize(header[..read], out var width, out var height, out var error)
                ? (new SpriteInfo(path, file, width, height), null)
                : (null, error);
        }) as SpriteInfo;

    public AudioClip? LoadClip(string path, bool logMissing = true) =>
        Load(ResourceKind.Sound, path, logMissing, file =>
        {
            // "Sound/Click" gives "Click"; without a slash LastIndexOf returns -1 and the whole
            // path is the name.
            var name = path[(path.LastIndexOf('/') + 1)..];
            return WavDecoder.TryDecode(name, File.ReadAllBytes(file), out var clip, out var error) ? (clip, null) : (null, error);
        }) as AudioClip;

    /// <summary>A material file ({"color": "#FF0000", "emission": ..., "texture": ..., "unlit": ...}); registered in <see cref="Materials"/> by its path after "Material/".</summary>
    public Material? LoadMaterial(string path, bool logMissing = true)
    {
        var material = Load(ResourceKind.Material, path, logMissing, file =>
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file), JsonOptions);
            var (loaded, error) = ReadStrict<Material>(document.RootElement, path);
            // Only fills an empty name, so one read from the file stays.
            if (loaded != null && loaded.Name.Length == 0) loaded.Name = MaterialName(path);
            return (loaded, error);
        }) as Material;
        // Runs on cache hits too, registering the same instance again. The key comes from the path
        // even where the material carries another name: "Material/Car/Red" is registered as
        // "Car/Red".
        if (material != null) Materials.Register(MaterialName(path), material);
        return material;
    }

    private static string MaterialName(string path) =>
        path.StartsWith(Materials.ResourcePrefix, StringComparison.Ordinal) ? path[Materials.ResourcePrefix.Length..] : path;

    /// <summary>An animator controller file (default state, clips with tracks of keys, transitions).</summary>
    public AnimatorController? LoadAnimatorController(string path, bool logMissing = true) =>
        Load(ResourceKind.Animation, path, logMissing, file =>
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file), JsonOptions);
            var (controller, error) = ReadStrict<AnimatorController>(document.RootElement, path);
            return (controller, error);
        }) as AnimatorController;

    /// <summary>
    /// Stricter than template reading, where a bad member keeps its default: here one reported
    /// problem rejects the whole object. Reading still runs to the end, but only the first problem
    /// is returned.
    /// </summary>
    private (T? Value, string? Error) ReadStrict<T>(JsonElement root, string path) where T : class, new()
    {
        if (root.ValueKind != JsonValueKind.Object) return (null, "expected a JSON object");
        string? first = null;
        var context = new ReadContext(this, path, problem => first ??= problem);
        var value = new T();
        ValueReader.Fill(value, root, context);
        return first == null ? (value, null) : (null, first);
    }

    private object? Load(ResourceKind kind, string path, bool logMissing, Func<string, (object? Value, string? Error)> read)
    {
        if (!_cache.TryGetValue((kind, path), out var entry))
        {
            entry = Read(kind, path, read);
            _cache[(kind, path)] = entry;
        }
        // Logged on cached failures as well. Passing logMissing as false silences only a missing
        // file; a malformed one is still reported.
        if (entry.Error != null && (logMissing || !entry.Missing)) Runtime.LogError(entry.Error);
        return entry.Value;
    }

    private Entry Read(ResourceKind kind, string path, Func<string, (object? Value, string? Error)> read)
    {
        var file = ResolveFile(path, kind);
        // A path refused by IsSafe also ends here, as not found.
        if (file == null) return new Entry(null, $"Resource not found: {path}", Missing: true);
        try
        {
            var (value, error) = read(file);
            return error == null ? new Entry(value, null, false) : new Entry(null, $"Malformed {Noun(kind)} {path}: {error}", false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or TemplateFormatException
                                      or FormatException or OverflowException)
        {
            return new Entry(null, $"Malformed {Noun(kind)} {path}: {e.Message}", false);
        }
    }

    /// <summary>
    /// Accepts only relative paths of plain parts split by "/". "ui/../x" fails on its "..", and
    /// "a//b" or "a/" on an empty part. Backslashes are refused because Windows would treat them as
    /// separators that the split does not see.
    /// </summary>
    private static bool IsSafe(string path)
    {
        if (path.Length == 0 || System.IO.Path.IsPathRooted(path) || path.Contains('\\')) return false;
        foreach (var part in path.Split('/'))
            if (part is "" or "." or "..") return false;
        return true;
    }

    private static string Noun(ResourceKind kind) => kind switch
    {
        ResourceKind.Text => "text",
        ResourceKind.Template => "template",
        ResourceKind.Sprite => "sprite",
        ResourceKind.Sound => "sound",
        ResourceKind.Material => "material",
        ResourceKind.Animation => "animator controller",
        _ => "model",
    };

    /// <summary>
    /// A null Error marks success. Missing separates "no file" from "file could not be read", which
    /// Load needs to honour logMissing.
    /// </summary>
    private readonly record struct Entry(object? Value, string? Error, bool Missing);
}
