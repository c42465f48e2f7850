/*
 * Compares freshly generated scenery with the files in the resource store. One test writes the
 * models into a temporary folder, which Dispose removes, and compares dressings and materials as
 * text; the other draws single billboard pictures in memory and compares the encoded PNG bytes.
 */
using Forecourt.AssetGen.Encoding;
using Forecourt.AssetGen.Models;
using Forecourt.AssetGen.Sprites;
using Forecourt.Engine.Assets;

namespace Forecourt.Tests.AssetGen;

/// <summary>The stations' dressings and billboard pictures in the resources are the generator's output, byte for byte.</summary>
public sealed class StationDressingFilesTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "forecourt-assetgen-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    private static string Shipped(string relative) => Path.Combine(ResourceStore.Default.Root, relative);

    [Fact]
    public void The_dressings_and_their_materials_are_what_the_generator_writes()
    {
        ModelSet.Write(_root);

        var generated = Directory.GetFiles(Path.Combine(_root, "Prefab", "Env", StationDressings.Folder))
            .Concat(Directory.GetFiles(Path.Combine(_root, "Material", SceneryPaints.Folder)))
            .Concat(Directory.GetFiles(Path.Combine(_root, "Material", "Env")))
            .ToList();
        // A lower limit on the number of files keeps the loop from passing because the generator
        // wrote few or none.
        Assert.True(generated.Count >= 9 + SceneryPaints.All.Length + 5);
        foreach (var file in generated)
        {
            var relative = Path.GetRelativePath(_root, file);
            Assert.True(File.Exists(Shipped(relative)), relative + " is not in the resources");
            Assert.True(File.ReadAllText(file) == File.ReadAllText(Shipped(relative)), relative + " differs from the generator's output");
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(8, 3)]
    public void A_billboard_picture_is_what_the_generator_draws(int station, int look)
    {
        // Single throws unless exactly one entry has this name, so a missing or doubled picture
        // fails here.
        var entry = BillboardPictures.Entries().Single(e => e.Name == BillboardPictures.Name(station, look));
        var picture = entry.Render();

        var png = PngEncoder.Encode(picture.Width, picture.Height, picture.ToRgba8());

        // The bytes match only if drawing, row filtering and compression all give the same result
        // as for the stored file.
        Assert.Equal(File.ReadAllBytes(Shipped(Path.Combine("Atlas", "Env", entry.Name + ".png"))), png);
    }
}
