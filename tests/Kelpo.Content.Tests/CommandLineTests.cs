/*
 * Runs the content tool's command line in-process and checks its exit codes, its printed text and
 * the files it leaves. The tests go through Run, which calls ContentTool.Run with two string
 * writers in place of the console. Inputs are the repository's content or a ContentFixture written
 * to disk, and outputs go under a temporary folder that Dispose removes.
 */
using Kelpo.Content.Tests.Support;

namespace Kelpo.Content.Tests;

public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no two cases share this
    /// folder.
    /// </summary>
    private readonly string _work = Directory.CreateTempSubdirectory("kelpo-cli-").FullName;

    /// <summary>
    /// Output and errors are captured apart, so a test can tell on which of the two a message was
    /// printed.
    /// </summary>
    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = ContentTool.Run(args, output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    [Fact]
    public void Validate_passes_the_starter_content()
    {
        var (code, output, errors) = Run("validate", Repository.Content());

        // Code and errors are compared as one pair, so a failure shows the error text along with
        // the code.
        Assert.Equal((ContentTool.Ok, ""), (code, errors));
        Assert.Contains("no errors", output);
    }

    [Fact]
    public void Pack_refuses_broken_content_and_prints_where_in_the_build_error_format()
    {
        using var fixture = new ContentFixture();
        // Turns the fourth field of the only stage row from 1 into "one". The replacement depends
        // on the row starting with exactly these fields; otherwise the content would stay valid.
        fixture.Set("stages.tsv", ContentFixture.StageRow(1, "small").Replace("1\t0\t0\t1\t", "1\t0\t0\tone\t") + "\n");
        var outFolder = Path.Combine(_work, "out");

        var (code, _, errors) = Run("pack", fixture.Write(), outFolder);

        Assert.Equal(ContentTool.ContentErrors, code);
        // The 4 in (1,4) counts fields, not characters: "one" is the fourth field but starts at
        // the seventh character of the line.
        Assert.Equal($"{Path.Combine(fixture.Folder, "stages.tsv")}(1,4): error: \"one\" is not an integer", errors.Trim());
        // Refused content must not even create the output folder, so the check has to come before
        // any writing.
        Assert.False(Directory.Exists(outFolder));
    }

    [Fact]
    public void Pack_replaces_what_an_earlier_pack_left()
    {
        using var fixture = new ContentFixture();
        var outFolder = Path.Combine(_work, "out");
        Directory.CreateDirectory(Path.Combine(outFolder, "Table"));
        // Stands for a table that an earlier pack wrote and the present content no longer has.
        File.WriteAllText(Path.Combine(outFolder, "Table", "gone_Kor.bytes"), "old");

        Assert.Equal(ContentTool.Ok, Run("pack", fixture.Write(), outFolder).Code);

        Assert.False(File.Exists(Path.Combine(outFolder, "Table", "gone_Kor.bytes")));
        Assert.True(File.Exists(Path.Combine(outFolder, "Table", "small_Kor.bytes")));
        // Counts the whole folder, so a leftover or a missing table both show. The number changes
        // with the set of resources packed from the fixture.
        Assert.Equal(17, Directory.GetFiles(Path.Combine(outFolder, "Table"), "*.bytes").Length);
    }

    [Fact]
    public void Pack_lists_every_packed_file_with_its_sha256_sum_beside_them()
    {
        using var fixture = new ContentFixture();
        var outFolder = Path.Combine(_work, "out");

        Assert.Equal(ContentTool.Ok, Run("pack", fixture.Write(), outFolder).Code);

        var tables = Path.Combine(outFolder, "Table");
        var lines = File.ReadAllLines(Path.Combine(tables, "Manifest.sha256"));
        var packed = Directory.GetFiles(tables, "*.bytes").Select(Path.GetFileName).Order(StringComparer.Ordinal);
        // A manifest line is 64 hex digits, two spaces and the file name, so the name starts at
        // index 66. Comparing sequences also fixes the order of the lines as ordinal by name.
        Assert.Equal(packed, lines.Select(l => l[66..]));
        foreach (var line in lines)
        {
            var sum = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(Path.Combine(tables, line[66..]))));
            Assert.Equal(sum + "  " + line[66..], line);
        }
    }

    [Fact]
    public void Unpack_shows_a_resource_as_text_and_needs_the_key_it_was_packed_with()
    {
        using var fixture = new ContentFixture();
        var settings = Path.Combine(_work, "settings.json");
        // A key other than the default, so that unpacking without these settings has to fail.
        File.WriteAllText(settings, """{ "TableKey": "otherkey" }""");
        var outFolder = Path.Combine(_work, "out");
        Assert.Equal(ContentTool.Ok, Run("pack", fixture.Write(), outFolder, "--settings", settings).Code);
        var file = Path.Combine(outFolder, "Table", "Message_Eng.bytes");

        var shown = Run("unpack", file, "--settings", settings);
        Assert.Equal((ContentTool.Ok, "OK\tOK En\n"), (shown.Code, shown.Out));
        var (code, _, errors) = Run("unpack", file);
        Assert.Equal(ContentTool.ContentErrors, code);
        Assert.Contains("cannot be decrypted", errors);

        // A file cut short is reported as such, not as packed with another key.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..^3]);
        // The right key is given here, so the missing three bytes are the only thing wrong with
        // the file.
        var cut = Run("unpack", file, "--settings", settings);
        Assert.Equal(ContentTool.ContentErrors, cut.Code);
        Assert.Contains("the file is cut short", cut.Err);
        Assert.DoesNotContain("key", cut.Err);
    }

    /// <summary>
    /// The cases are no command at all, an unknown command, a missing output folder, one argument
    /// too many and a missing content folder.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData("frobnicate")]
    [InlineData("pack", "only-one-folder")]
    [InlineData("validate", "a", "b")]
    [InlineData("validate")]
    public void A_wrong_command_line_shows_the_usage(params string[] args)
    {
        var (code, _, errors) = Run(args);

        Assert.Equal(ContentTool.UsageError, code);
        Assert.Contains("Usage:", errors);
    }

    [Fact]
    public void Unpack_refuses_a_folder_that_holds_sources_and_leaves_them_as_they_were()
    {
        using var fixture = new ContentFixture();
        var outFolder = Path.Combine(_work, "out");
        Assert.Equal(ContentTool.Ok, Run("pack", fixture.Write(), outFolder).Code);
        var stages = Path.Combine(fixture.Folder, "stages.tsv");
        // The comment line is added after packing, so the packed tables don't hold it. Had the
        // unpacker rewritten the file from them, the line would be gone and the comparison below
        // would fail.
        File.WriteAllText(stages, "# the first stage\n" + File.ReadAllText(stages));
        var before = File.ReadAllText(stages);

        var (code, _, errors) = Run("unpack", outFolder, fixture.Folder);

        Assert.Equal(ContentTool.UsageError, code);
        Assert.Contains("already holds content sources", errors);
        Assert.Equal(before, File.ReadAllText(stages));
        // The same packed folder unpacks into a new place, which shows that the refusal came from
        // the target and not from the input.
        Assert.Equal(ContentTool.Ok, Run("unpack", outFolder, Path.Combine(_work, "fresh")).Code);
    }

    public void Dispose() => Directory.Delete(_work, recursive: true);
}
