using Kelpo.ArtGen;
using Kelpo.ArtGen.Gems;
using Kelpo.ArtGen.Sheets;

// Draws the game's atlases and textures into a resource folder, or a contact sheet for review:
//   Kelpo.ArtGen <resources folder>
//   Kelpo.ArtGen --contact-sheet <file.png>
if (args is ["--contact-sheet", var sheetFile])
{
    ContactSheet.Write(sheetFile, Catalogue.Atlases(), Catalogue.Textures(), [.. GemArt.Sprites()]);
    Console.WriteLine($"Wrote {sheetFile}");
    return 0;
}
if (args is [var root] && !root.StartsWith("--", StringComparison.Ordinal))
{
    foreach (var atlas in Catalogue.Atlases())
    {
        AtlasWriter.Write(root, atlas);
        Console.WriteLine($"{atlas.Path}: {atlas.Sprites.Count} sprites");
    }
    foreach (var texture in Catalogue.Textures())
    {
        using var picture = SpriteRenderer.Render(texture.Art);
        FileOutput.WriteIfChanged(Path.Combine(root, texture.Path + ".png"), Png.Encode(picture));
        Console.WriteLine($"{texture.Path}: {texture.Art.Width}x{texture.Art.Height}");
    }
    return 0;
}
Console.Error.WriteLine("usage: Kelpo.ArtGen <resources folder> | --contact-sheet <file.png>");
return 2;
