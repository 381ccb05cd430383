/*
 * Checks font loading, text measuring and the font file check on real TrueType files, without
 * opening a window. CopyShippedFonts fills a temporary Font folder from the desktop build's
 * output, and a ResourceStore over that folder feeds FontLibrary.Load, with a MemoryLog collecting
 * the warnings. Any damage to a file has to be done before Load. The file check test instead
 * alters byte arrays in memory, using small helpers that read and patch the table directory: a
 * 12-byte header followed by 16-byte records with big-endian numbers.
 */
using Kelpo.Engine.MonoGame.Text;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.Resources;
using Kelpo.Engine.Services;

namespace Kelpo.Window.Tests;

/// <summary>
/// The font chains over a copy of the shipped fonts with some missing or damaged: each such font is named in
/// one warning and left out, and text still lays out; only having no font at all is an error.
/// </summary>
public sealed class FontLibraryTests : IDisposable
{
    /// <summary>
    /// Starts without a Font folder; the test for no fonts at all relies on that and simply never
    /// calls CopyShippedFonts.
    /// </summary>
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
            // 64 bytes hold the 12-byte header and three whole 16-byte records (60 bytes), so the
            // directory itself breaks off and no table data is left.
            default: File.WriteAllBytes(file, File.ReadAllBytes(file)[..64]); break;
        }
        var log = new MemoryLog();

        using var library = FontLibrary.Load(new ResourceStore([_folder]), log);

        // Single fails on no entry as well as on two, so it covers both the warning and its not
        // being repeated.
        var warning = Assert.Single(log.Entries);
        Assert.Contains($"Font/{font}.ttf is missing or unreadable", warning.Message);
        Assert.True(library.LineHeight(24f) > 0f);
        Assert.True(new FontStashMeasurer(library).Measure("Stage 12 스테이지", 24f).X > 0f);
    }

    [Theory]
    [InlineData("ステージ 12", "Font/DroidSansFallbackFull")]
    [InlineData("스테이지 12", "Font/NanumGothic")]
    [InlineData("关卡 12", "Font/DroidSansFallbackFull")]
    public void The_fallback_faces_are_read_only_once_text_needs_a_character_the_first_faces_lack(string text, string face)
    {
        CopyShippedFonts();
        var log = new MemoryLog();
        using var library = FontLibrary.Load(new ResourceStore([_folder]), log);
        var measurer = new FontStashMeasurer(library);
        // The baseline is taken straight after Load, before any text is measured; later growth can
        // then only come from measuring.
        var firstFaces = library.FileBytes;

        var latin = measurer.Measure("Stage 12 Étape Этап ด่าน", 24f);
        Assert.Equal(firstFaces, library.FileBytes);

        var width = measurer.Measure(text, 24f).X;
        // Growth must exceed half the size of the expected face's file, so a small change in the
        // count does not pass for reading that face.
        Assert.True(library.FileBytes > firstFaces + new FileInfo(Path.Combine(_folder, face + ".ttf")).Length / 2);
        // Drawn from the fallback, not as missing characters, and the same however often it is asked.
        Assert.NotEqual(measurer.Measure(new string('\uFFFD', text.Length), 24f).X, width);
        Assert.Equal(width, measurer.Measure(text, 24f).X);
        // Measured again now that a fallback is loaded: the extra face must not shift text the
        // first faces already covered.
        Assert.Equal(latin, measurer.Measure("Stage 12 Étape Этап ด่าน", 24f));
        Assert.Empty(log.Entries);
    }

    // The rasteriser reads tables wherever the directory points, so a damaged directory must be caught first.
    [Theory]
    [InlineData("whole", true)]
    [InlineData("cut to its directory", false)]
    [InlineData("its last table one byte short", false)]
    [InlineData("a table past the end", false)]
    [InlineData("no character map", false)]
    [InlineData("no tables", false)]
    [InlineData("text", false)]
    public void A_font_file_is_whole_only_when_its_table_directory_fits_and_names_the_needed_tables(string damage, bool whole)
    {
        foreach (var file in Directory.EnumerateFiles(CopyShippedFonts(), "*.ttf"))
        {
            var bytes = File.ReadAllBytes(file);
            // The table count is a big-endian 16-bit number at byte 4: bytes 0 and 17 give 0 << 8
            // | 17 = 17.
            int tables = bytes[4] << 8 | bytes[5];
            // Found on the undamaged bytes, since the cases below cut or patch the file by this
            // record.
            var last = LastEndingTable(bytes, tables);
            // With 17 tables the directory ends at 12 + 16 * 17 = 284, where the first case cuts.
            // The second keeps the last table's offset plus length minus one, which also drops any
            // padding after it. A length equal to the whole file's runs past the end from any
            // offset above 0. "whole" falls through to the unchanged bytes.
            bytes = damage switch
            {
                "cut to its directory" => bytes[..(12 + 16 * tables)],
                "its last table one byte short" => bytes[..(int)(ReadUInt(bytes, 12 + 16 * last + 8) + ReadUInt(bytes, 12 + 16 * last + 12) - 1)],
                "a table past the end" => WithTableLength(bytes, last, (uint)bytes.Length),
                "no character map" => Renamed(bytes, tables, "cmap", "cmaq"),
                "no tables" => [.. bytes[..4], 0, 0, .. bytes[6..]],
                "text" => "not a font at all"u8.ToArray(),
                _ => bytes,
            };

            Assert.True(whole == FontFileCheck.IsWhole(bytes), $"{Path.GetFileName(file)}, {damage}");
        }
    }

    // The directory record of the table that ends last, which the file's end cuts first.
    private static int LastEndingTable(byte[] font, int tables) =>
        Enumerable.Range(0, tables).MaxBy(i => ReadUInt(font, 12 + 16 * i + 8) + (long)ReadUInt(font, 12 + 16 * i + 12));

    /// <summary>
    /// Within a record the tag is at +0, the offset at +8 and the length at +12; only the length is
    /// overwritten, in a copy.
    /// </summary>
    private static byte[] WithTableLength(byte[] font, int record, uint length)
    {
        var copy = (byte[])font.Clone();
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(12 + 16 * record + 12), length);
        return copy;
    }

    /// <summary>
    /// Both names must be four ASCII characters, as a longer one would spill into the record's next
    /// field. Offsets and lengths stay valid, so the missing name is the only thing wrong with the
    /// result.
    /// </summary>
    private static byte[] Renamed(byte[] font, int tables, string from, string to)
    {
        var copy = (byte[])font.Clone();
        for (var i = 0; i < tables; i++)
            if (System.Text.Encoding.ASCII.GetString(copy, 12 + 16 * i, 4) == from)
                System.Text.Encoding.ASCII.GetBytes(to).CopyTo(copy, 12 + 16 * i);
        return copy;
    }

    private static uint ReadUInt(byte[] bytes, int at) => System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at));

    [Fact]
    public void No_font_at_all_is_an_error_that_names_the_folders()
    {
        var log = new MemoryLog();

        var error = Assert.Throws<FileNotFoundException>(() => FontLibrary.Load(new ResourceStore([_folder]), log));

        Assert.Contains(_folder, error.Message);
        // Each font in the general order leaves its own warning before Load gives up and throws.
        Assert.Equal(FontLibrary.GeneralOrder.Count, log.Entries.Count);
    }

    /// <summary>
    /// Needs the desktop build's output to be in place. Call it once per test: File.Copy does not
    /// overwrite, so a second call would throw on the first file.
    /// </summary>
    private string CopyShippedFonts()
    {
        var fonts = Path.Combine(_folder, "Font");
        Directory.CreateDirectory(fonts);
        var shipped = Path.Combine(Support.AppProcess.OutputFolder("DesktopOutput"), "resources", "Font");
        foreach (var file in Directory.EnumerateFiles(shipped, "*.ttf")) File.Copy(file, Path.Combine(fonts, Path.GetFileName(file)));
        return fonts;
    }
}
