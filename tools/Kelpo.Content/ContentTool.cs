/*
 * Runs the content tool's commands and returns an exit code. Run separates the settings option
 * from the other arguments, loads the settings, and picks the command by its name and number of
 * operands. Validate and Pack share ReadAndCheck, and faults in content folders are gathered in a
 * Diagnostics that Report prints. Wrong usage goes through Fail, which also prints the usage text.
 */
using Kelpo.Content.Source;
using Kelpo.Content.Validation;
using Kelpo.Game.Core;

namespace Kelpo.Content;

/// <summary>The content tool's commands: pack, unpack and validate.</summary>
public static class ContentTool
{
    public const int Ok = 0;
    public const int ContentErrors = 1;
    public const int UsageError = 2;

    private const string Usage = """
        Usage:
          kelpo-content validate <content-folder> [--settings <file>]
          kelpo-content pack <content-folder> <output-folder> [--settings <file>]
          kelpo-content unpack <packed-file> [<text-file>] [--settings <file>]
          kelpo-content unpack <packed-folder> <content-folder> [--settings <file>]
        The settings file gives the table key (TableKey); without one the game's default is used.
        """;

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        var positional = new List<string>();
        string? settingsFile = null;
        for (var i = 0; i < args.Length; i++)
        {
            // The option may stand anywhere, and the last one given wins. With no file after it,
            // it counts as an ordinary argument, so "validate x --settings" has two operands and
            // is refused.
            if (args[i] == "--settings" && i + 1 < args.Length) settingsFile = args[++i];
            else positional.Add(args[i]);
        }
        if (positional.Count == 0) return Fail(errors, "no command given");

        GameSettings settings;
        try
        {
            // Settings are loaded before the command is looked at, so a bad settings file is
            // reported even when the command is wrong too. Only InvalidDataException becomes an
            // exit code here; other exceptions leave Run.
            settings = settingsFile == null ? new GameSettings() : GameSettings.Load(settingsFile);
        }
        catch (InvalidDataException e)
        {
            return Fail(errors, e.Message);
        }

        var operands = positional.Skip(1).ToList();
        return (positional[0], operands.Count) switch
        {
            ("validate", 0) => Fail(errors, "validate needs the content folder to check"),
            ("validate", 1) => Validate(operands[0], settings.TableKey, output, errors),
            ("pack", 2) => Pack(operands[0], operands[1], settings.TableKey, output, errors),
            ("unpack", 1 or 2) => Unpack(operands[0], operands.ElementAtOrDefault(1), settings.TableKey, output, errors),
            _ => Fail(errors, $"\"{string.Join(' ', positional)}\" is not a command"),
        };
    }

    private static int Validate(string folder, string key, TextWriter output, TextWriter errors)
    {
        // A missing folder counts as wrong usage (2), not as faulty content (1).
        if (!Directory.Exists(folder)) return Fail(errors, $"no content folder at {folder}");
        var (content, diagnostics) = ReadAndCheck(folder, key);
        if (Report(diagnostics, folder, errors)) return ContentErrors;
        output.WriteLine($"{folder}: {content.Stages.Rows.Count} stages, {content.Maps.Count} maps, {content.Messages.Count} message tables; no errors");
        return Ok;
    }

    private static int Pack(string folder, string outFolder, string key, TextWriter output, TextWriter errors)
    {
        if (!Directory.Exists(folder)) return Fail(errors, $"no content folder at {folder}");
        var (content, diagnostics) = ReadAndCheck(folder, key);
        // Packer.Write deletes the earlier tables before it writes, so this check must come first:
        // faulty content leaves the previous output as it was.
        if (Report(diagnostics, folder, errors)) return ContentErrors;
        Packer.Write(content, key, outFolder);
        output.WriteLine($"packed {content.Stages.Rows.Count} stages and {content.Maps.Count} maps into {outFolder}");
        return Ok;
    }

    private static int Unpack(string input, string? target, string key, TextWriter output, TextWriter errors)
    {
        // A file is tried first, then a folder. For a file the target is optional and is
        // overwritten if it exists.
        if (File.Exists(input))
        {
            string text;
            try
            {
                // The text is decrypted in full before the target is touched, so a wrong key
                // leaves an existing target file unchanged.
                text = Unpacker.Text(input, File.ReadAllBytes(input), key);
            }
            catch (TableLoadException e)
            {
                errors.WriteLine($"{input}: error: {e.Error.Reason}");
                return ContentErrors;
            }
            if (target == null) output.Write(text);
            else File.WriteAllText(target, text);
            return Ok;
        }
        if (!Directory.Exists(input)) return Fail(errors, $"nothing to unpack at {input}");
        if (target == null) return Fail(errors, "unpacking a folder needs a content folder to write");
        if (HoldsSources(target))
            return Fail(errors, $"{target} already holds content sources; unpacking would overwrite them and drop their comments, so unpack into an empty folder");
        var diagnostics = new Diagnostics();
        // Folder writes what it can and reports the rest, so an exit code of 1 may still leave
        // files in the target. HoldsSources can then refuse a second run into the same place.
        Unpacker.Folder(input, target, key, diagnostics);
        if (Report(diagnostics, input, errors)) return ContentErrors;
        output.WriteLine($"unpacked {input} into {target}");
        return Ok;
    }

    /// <summary>
    /// Empty map and message folders do not count, nor does a target that does not exist yet.
    /// Directory.Exists goes first because EnumerateFiles throws for a missing folder.
    /// </summary>
    private static bool HoldsSources(string folder) =>
        File.Exists(Path.Combine(folder, ContentLayout.StagesFile))
        || new[] { ContentLayout.MapsFolder, ContentLayout.MessagesFolder }
            .Any(sub => Directory.Exists(Path.Combine(folder, sub)) && Directory.EnumerateFiles(Path.Combine(folder, sub)).Any());

    private static (ContentSet, Diagnostics) ReadAndCheck(string folder, string key)
    {
        // Reader and validator add to the same list, so one run shows the faults of both. The
        // check runs even after reading has found faults.
        var diagnostics = new Diagnostics();
        var content = ContentReader.Read(folder, diagnostics);
        Validator.Check(content, key, diagnostics);
        return (content, diagnostics);
    }

    /// <summary>Writes the faults with their files under <paramref name="folder"/>; true when there were any.</summary>
    private static bool Report(Diagnostics diagnostics, string folder, TextWriter errors)
    {
        foreach (var d in diagnostics.Sorted())
            errors.WriteLine(d with { Where = d.Where with { File = Path.Combine(folder, d.Where.File) } });
        return diagnostics.HasErrors;
    }

    private static int Fail(TextWriter errors, string message)
    {
        errors.WriteLine("kelpo-content: " + message);
        errors.WriteLine(Usage);
        return UsageError;
    }
}
