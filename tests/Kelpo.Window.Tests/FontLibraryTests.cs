using Kelpo.Engine.MonoGame.Text;
using Kelpo.Engine.Resources;
using Kelpo.Engine.Services;

namespace Kelpo.Window.Tests;

/// <summary>
/// The font chains over a copy of the shipped fonts with some missing or damaged: each such font is named in
/// one warning and left out, and text still lays out; only having no font at all is an error.
/// </summary>
public sealed class FontLibraryTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("kelpo-fonts").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Theory]
    [InlineData("NanumGothic", "missing")]
    [InlineData("DroidSansFallbackFull", "missing")]
    [InlineData("NotoSans-Regular", "missing")]
    [InlineData("NotoSansThai-Regular", "junk")]
    [InlineData("NanumGothic", "cut")]
    public void A_missing_or_damaged_font_is_named_once_and_left_out(string font, string damage)
    {
        var fonts = CopyShippedFonts();
        var file = Path.Combine(fonts, font + ".ttf");
        switch (damage)
        {
            case "missing": File.Delete(file); break;
            case "junk": File.WriteAllText(file, "not a font"); break;
            default: File.WriteAllBytes(file, File.ReadAllBytes(file)[..64]); break;
        }
        var log = new MemoryLog();

        using var library = FontLibrary.Load(new ResourceStore([_folder]), log);

        var warning = Assert.Single(log.Entries);
        Assert.Contains($"Font/{font}.ttf is missing or unreadable", warning.Message);
        Assert.True(library.LineHeight(24f) > 0f);
        Assert.True(new FontStashMeasurer(library).Measure("Stage 12 스테이지", 24f).X > 0f);
    }

    [Fact]
    public void No_font_at_all_is_an_error_that_names_the_folders()
    {
        var log = new MemoryLog();

        var error = Assert.Throws<FileNotFoundException>(() => FontLibrary.Load(new ResourceStore([_folder]), log));

        Assert.Contains(_folder, error.Message);
        Assert.Equal(FontLibrary.GeneralOrder.Count, log.Entries.Count);
    }

    private string CopyShippedFonts()
    {
        var fonts = Path.Combine(_folder, "Font");
        Directory.CreateDirectory(fonts);
        var shipped = Path.Combine(Support.AppProcess.OutputFolder("DesktopOutput"), "resources", "Font");
        foreach (var file in Directory.EnumerateFiles(shipped, "*.ttf")) File.Copy(file, Path.Combine(fonts, Path.GetFileName(file)));
        return fonts;
    }
}
