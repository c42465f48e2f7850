/*
 * Runs the whole asset generator over a temporary copy of the resources folder and reports each
 * file that then differs from the repository's. Files supplies sorted relative paths, both for
 * making the copy and for comparing it, so the same name leads to the file on either side.
 */
using Forecourt.AssetGen;

namespace Forecourt.Tests.AssetGen;

public sealed class ResourcesRegenerateTests
{
    [Fact]
    public void The_generator_writes_every_generated_resource_as_the_repository_holds_it()
    {
        // The generator writes over a copy of the resources (the skin cars take the customer car's
        // wrapper from there); every file it writes or leaves must then equal the repository's.
        var resources = Path.Combine(RepositoryFolder.Root, "resources");
        var copy = Path.Combine(Path.GetTempPath(), "forecourt-regen-" + Guid.NewGuid().ToString("N"));
        try
        {
            CopyFolder(resources, copy);
            // The generator returns an exit code, and 0 means it succeeded.
            Assert.Equal(0, Generator.Run([copy]));
            // A file missing from the repository counts as differing, so a newly generated
            // resource that was not added is named too.
            var differing = Files(copy)
                .Where(name => !File.Exists(Path.Combine(resources, name))
                    || !File.ReadAllBytes(Path.Combine(copy, name)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(resources, name))))
                .ToArray();
            Assert.True(differing.Length == 0,
                "the asset generator no longer writes these as resources/ holds them (run it on resources/, or change the generator): " + string.Join(", ", differing));
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    private static IEnumerable<string> Files(string root) =>
        Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(root, f)).Order(StringComparer.Ordinal);

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Files(from))
        {
            var target = Path.Combine(to, file);
            // File.Copy creates no folders and does not overwrite, so the folder has to exist
            // first and the target must be new.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(Path.Combine(from, file), target);
        }
    }
}
