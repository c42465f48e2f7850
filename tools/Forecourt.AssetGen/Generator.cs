/*
 * Turns the command line into one full run that renders each asset in memory and writes it under
 * the resources folder. Run parses the arguments before it touches the disk, then goes through
 * sprites, sounds, models and window icons in turn, and writes the package icons if they were
 * asked for. The steps share no fields: the root path is handed down, and rendered sprites pass as
 * a list to the atlas page and the contact sheet. A step that fails ends the run, and the files
 * already written stay.
 */
using Forecourt.AssetGen.Audio;
using Forecourt.AssetGen.Drawing;
using Forecourt.AssetGen.Encoding;
using Forecourt.AssetGen.Icons;
using Forecourt.AssetGen.Sprites;
using Forecourt.Engine.Assets;

namespace Forecourt.AssetGen;

/// <summary>
/// Writes the game's sprites and sounds below a resources folder, and the program's icon files
/// for the release packages. Output depends only on this code:
/// the same build writes the same bytes.
/// </summary>
internal static class Generator
{
    private const string Usage = "usage: Forecourt.AssetGen <resources folder> [--sheet <preview.png>] [--icons <folder>]";

    public static int Run(string[] args)
    {
        string? root = null;
        string? sheet = null;
        string? icons = null;
        for (var i = 0; i < args.Length; i++)
        {
            // A flag with no value after it fails this test and, as it starts with '-', the root
            // test as well, so it is reported as unknown. The same happens to a second plain path
            // once root is set.
            if (args[i] == "--sheet" && i + 1 < args.Length) sheet = args[++i];
            else if (args[i] == "--icons" && i + 1 < args.Length) icons = args[++i];
            else if (root == null && !args[i].StartsWith('-')) root = args[i];
            else
            {
                Console.Error.WriteLine($"unknown argument '{args[i]}'. {Usage}");
                // The exit code is 2 for bad arguments, 1 when writing fails and 0 when all is
                // written.
                return 2;
            }
        }
        if (root == null)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        try
        {
            WriteSprites(root, sheet);
            WriteSounds(root);
            Console.WriteLine($"{Models.ModelSet.Write(root)} model templates and materials written to {root}");
            Console.WriteLine($"{IconFiles.WriteWindowIcons(root)} window icons written to {Path.Combine(root, "Icon")}");
            if (icons != null) Console.WriteLine($"{IconFiles.Write(icons)} icon files written to {icons}");
            return 0;
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"could not write the assets: {e.Message}");
            return 1;
        }
        catch (UnauthorizedAccessException e)
        {
            Console.Error.WriteLine($"could not write the assets: {e.Message}");
            return 1;
        }
    }

    private static void WriteSprites(string root, string? sheetPath)
    {
        var sprites = SpriteSet.All();
        // Keeps each picture so the atlas page and the contact sheet reuse it instead of rendering
        // it again.
        var rendered = new List<(SpriteEntry, Canvas)>(sprites.Count);
        foreach (var sprite in sprites)
        {
            var picture = sprite.Render();
            var file = Path.Combine(root, "Atlas", sprite.Atlas, sprite.Name + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, PngEncoder.Encode(picture.Width, picture.Height, picture.ToRgba8()));
            rendered.Add((sprite, picture));
        }
        WriteAtlasPage(root, rendered);
        // Writing here relies on the folder existing by now; the loop above creates it when it
        // writes a sprite whose Atlas is "UI".
        var uiFolder = Path.Combine(root, "Atlas", "UI");
        File.WriteAllText(Path.Combine(uiFolder, "README.md"), SpriteReadme.Markdown(sprites));
        File.WriteAllText(Path.Combine(uiFolder, "slices.json"), SpriteReadme.SlicesJson(sprites));
        Console.WriteLine($"{sprites.Count} sprites written to {Path.Combine(root, "Atlas")}");

        if (sheetPath == null) return;
        var sheet = ContactSheet.Build(rendered);
        // The sheet's folder must already exist. If it does not, the run ends with code 1, with
        // sprites and atlas written but no sounds.
        File.WriteAllBytes(sheetPath, PngEncoder.Encode(sheet.Width, sheet.Height, sheet.ToRgba8()));
        Console.WriteLine($"contact sheet written to {sheetPath}");
    }

    // The pictures as the game reads them back from their files, packed once here instead of at every start.
    private static void WriteAtlasPage(string root, List<(SpriteEntry Sprite, Canvas Picture)> rendered)
    {
        var page = AtlasPacker.Pack(rendered.Select(r => new AtlasPacker.Picture(r.Sprite.ResourcePath + ".png", r.Picture.Width, r.Picture.Height, r.Picture.ToRgba8())));
        var pagePath = Path.Combine(root, AtlasTable.PagePath);
        Directory.CreateDirectory(Path.GetDirectoryName(pagePath)!);
        File.WriteAllBytes(pagePath, PngEncoder.Encode(AtlasPacker.PageWidth, page.Height, page.Rgba));
        // The regions are positions on the page written just above, so page and table must come
        // from the same Pack call.
        File.WriteAllText(Path.Combine(root, AtlasTable.TablePath), AtlasTable.Write(page.Regions));
        Console.WriteLine($"{page.Regions.Count} sprites packed on a {AtlasPacker.PageWidth}x{page.Height} atlas page at {pagePath}");
    }

    private static void WriteSounds(string root)
    {
        var folder = Path.Combine(root, "Sound");
        Directory.CreateDirectory(folder);
        // All() builds new entries on each call, so the list rendered here must be the one given
        // to the readme; a fresh list would have every Seconds at 0.
        var sounds = SoundSet.All();
        foreach (var sound in sounds)
        {
            var samples = sound.Render();
            sound.Seconds = samples.Length / (double)SoundBuffer.SampleRate;
            File.WriteAllBytes(Path.Combine(folder, sound.Name + ".wav"), WavEncoder.Encode(samples, SoundBuffer.SampleRate));
            Console.WriteLine($"  Sound/{sound.Name}: {samples.Length / (double)SoundBuffer.SampleRate:0.000} s");
        }
        File.WriteAllText(Path.Combine(folder, "README.md"), SoundReadme.Markdown(sounds));
        Console.WriteLine($"{sounds.Count} sounds written to {folder}");
    }
}
