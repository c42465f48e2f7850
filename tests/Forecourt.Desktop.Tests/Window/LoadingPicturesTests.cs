/*
 * Checks which picture files LoadingPictures.Files picks for reading ahead: sprites named in the
 * loading window's template that exist on disk and are not already on the atlas page. The first
 * test uses the repository's real resources, the second builds a small folder step by step.
 */
using Forecourt.Desktop.Rendering;
using Forecourt.Desktop.Window;
using Forecourt.Engine.Assets;

namespace Forecourt.Tests.Window;

public sealed class LoadingPicturesTests
{
    private static readonly string Resources = Path.Combine(RepositoryFolder.Root, "resources");

    [Fact]
    public void The_loading_windows_pictures_off_the_atlas_page_are_read_ahead_and_none_on_it()
    {
        using var page = AtlasPage.Read(Resources);
        // Made relative, with forward slashes, so that the paths compare equal to the region paths
        // on Windows too.
        var files = LoadingPictures.Files(Resources, page.Regions).Select(f => Path.GetRelativePath(Resources, f).Replace('\\', '/')).ToList();
        Assert.Contains("Atlas/UI/loading_bg.png", files);
        Assert.Equal(files.Count, files.Distinct().Count());
        Assert.DoesNotContain(files, f => page.Regions.Any(r => r.Path == f));
        var template = File.ReadAllText(Path.Combine(Resources, LoadingPictures.TemplateFile));
        // The template names sprites without an extension, so "Atlas/UI/loading_bg.png" is looked
        // for as "Atlas/UI/loading_bg" in quotes.
        Assert.All(files, f => Assert.Contains("\"" + f[..^".png".Length] + "\"", template, StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_readable_template_nothing_is_read_ahead()
    {
        var root = Directory.CreateTempSubdirectory("forecourt-loading-").FullName;
        try
        {
            Assert.Empty(LoadingPictures.Files(root, []));
            Directory.CreateDirectory(Path.Combine(root, "ui"));
            // JSON cut off in the middle must give an empty list, as a missing template does, and
            // not an exception.
            File.WriteAllText(Path.Combine(root, LoadingPictures.TemplateFile), "{ \"sprite\": ");
            Assert.Empty(LoadingPictures.Files(root, []));
            // A sprite whose file is missing is left to the usual load, which says so.
            File.WriteAllText(Path.Combine(root, LoadingPictures.TemplateFile), "{ \"children\": [ { \"sprite\": \"Atlas/UI/none\" } ] }");
            Assert.Empty(LoadingPictures.Files(root, []));
            Directory.CreateDirectory(Path.Combine(root, "Atlas", "UI"));
            // One byte is no valid PNG, so the file is chosen by its presence and not by its
            // content.
            File.WriteAllBytes(Path.Combine(root, "Atlas", "UI", "none.png"), [1]);
            Assert.Single(LoadingPictures.Files(root, []));
            Assert.Empty(LoadingPictures.Files(root, [new AtlasRegion("Atlas/UI/none.png", 0, 0, 1, 1)]));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
