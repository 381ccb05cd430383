/*
 * Builds tables, maps, preferences, atlas lines, command lines and settings that are almost well
 * formed and passes them as bytes to the matching target. Each test composes CsCheck generators
 * from the inside out: values, then lines or entries, then a whole input joined with a separator.
 * FuzzProperty.Holds runs the target's seeds first and then samples for a fixed time. The
 * preference test goes on to compare what the store kept with what was generated.
 */
using System.Text;
using System.Text.Json;
using CsCheck;
using Kelpo.Engine.Preferences;
using Kelpo.Engine.Services;
using Kelpo.Fuzz.Targets;
using static Kelpo.Fuzz.Properties.StructuredGen;

namespace Kelpo.Fuzz.Properties;

/// <summary>Every target on inputs built to be nearly right: wrong field counts and types, wrong grids, wrong entries.</summary>
public class StructuredInputTests
{
    [Fact]
    public void TablesWithWrongFieldCountsAndTypesStopTheLoadWithATableError()
    {
        // Five times in six a row has 18 to 20 fields, otherwise 0 to 38, so rows of the right
        // width mix with near and far misses.
        FuzzProperty.Holds(new StageTableTarget(), Table(19));
        FuzzProperty.Holds(new MessageTableTarget(), Table(2));
    }

    [Fact]
    public void MapTablesAndCellFilesWithWrongGridsStopTheLoadWithATableError()
    {
        // Grid lines come joined by spaces and are turned into tab-separated ones. A field such as
        // " 7" holds a space itself, so it splits into an empty field and 7 and widens its row.
        var cells = GridLines(Field, 45).Select(lines => string.Join('\n', lines.Select(l => l.Replace(' ', '\t'))));
        // A target takes one byte array, so a zero byte marks where the table ends and the cell
        // grid begins.
        FuzzProperty.Holds(new MapTableTarget(),
            Gen.Select(Table(12), cells).Select((table, grid) => (byte[])[.. table, 0, .. Encoding.UTF8.GetBytes(grid)]));
    }

    [Fact]
    public void MapSourcesWithWrongGridsAreReportedNotThrown()
    {
        var layer = Gen.OneOf(Gen.Const("block"), Gen.Const("btile"), Gen.Const("ftile"), Gen.Const("dir"), Gen.Const("warp"), Gen.Const("blocks"));
        var grid = Gen.Select(layer, GridLines(Field, 9)).Select((name, lines) => name + "\n" + string.Join('\n', lines));
        var setting = Gen.Select(Gen.OneOf(Gen.Const("moves"), Gen.Const("score"), Gen.Const("colors"), Gen.Const("skills"), Gen.Const("mission"), Word),
            Field.Array[0, 7]).Select((word, values) => word + " " + string.Join(' ', values));
        // Settings come before grids and either list may be empty; with both empty the input has
        // no bytes. Layers are drawn independently, so one can appear twice.
        FuzzProperty.Holds(new MapSourceTarget(),
            Gen.Select(setting.Array[0, 7], grid.Array[0, 6]).Select((s, g) => Encoding.UTF8.GetBytes(string.Join('\n', s.Concat(g)))));
    }

    private static readonly Gen<(string Json, PreferenceValue? Good)> Entry = Gen.OneOf(
        Gen.Int.Select(n => ($"\"type\":\"int\",\"value\":{n}", (PreferenceValue?)PreferenceValue.Of(n))),
        Gen.Single.Where(float.IsFinite).Select(f => ($"\"type\":\"float\",\"value\":{f.ToString("R", System.Globalization.CultureInfo.InvariantCulture)}", (PreferenceValue?)PreferenceValue.Of(f))),
        Gen.String.Select(s => ($"\"type\":\"string\",\"value\":{JsonSerializer.Serialize(s)}", (PreferenceValue?)PreferenceValue.Of(s))),
        Gen.OneOf(
                Gen.Const("\"type\":\"int\",\"value\":\"7\""), Gen.Const("\"type\":\"int\",\"value\":2147483648"),
                Gen.Const("\"type\":\"int\",\"value\":1.5"), Gen.Const("\"type\":\"float\",\"value\":1e39"),
                Gen.Const("\"type\":\"float\",\"value\":\"inf\""), Gen.Const("\"type\":\"string\",\"value\":7"),
                Gen.Const("\"type\":\"bool\",\"value\":true"), Gen.Const("\"type\":3,\"value\":3"), Gen.Const("\"value\":3"),
                Gen.Const("\"type\":\"string\",\"value\":\"\\ud800\""), Gen.Const("\"type\":\"int\""))
            .Select(json => (json, (PreferenceValue?)null)));

    [Fact]
    public void PreferenceEntriesWithWrongTypesLoseOnlyThemselves()
    {
        // Keys come from the position (k0, k1 and so on), so no entry overwrites another and each
        // can be checked alone.
        var file = Entry.Array[0, 12].Select(entries => entries.Select((e, i) => ("k" + i, e.Json, e.Good)).ToArray());
        var target = new PreferenceTarget();
        FuzzProperty.Holds(target, file.Select(Json));
        // Holds judges only the target's answer, so a second run of 200 files loads a real store
        // and compares entry by entry.
        file.Sample(entries =>
        {
            using var scratch = new ScratchFile("preferences.json", Json(entries));
            var store = new FilePreferenceStore(scratch.Path, new MemoryLog());
            foreach (var (key, _, good) in entries)
            {
                // A bad entry must be missing while its neighbours stay. Floats are checked for
                // presence only.
                Assert.Equal(good.HasValue, store.HasKey(key));
                if (good is { Kind: PreferenceKind.String } text) Assert.Equal(text.String, store.GetString(key));
                if (good is { Kind: PreferenceKind.Int } number) Assert.Equal(number.Int, store.GetInt(key));
            }
        }, iter: 200, threads: 1);
    }

    /// <summary>
    /// The key goes in unescaped, which works because keys are k and a number. One int entry gives
    /// {"version":1,"entries":[{"key":"k0","type":"int","value":7}]}.
    /// </summary>
    private static byte[] Json((string Key, string Json, PreferenceValue? Good)[] entries) =>
        Encoding.UTF8.GetBytes("{\"version\":1,\"entries\":[" + string.Join(',', entries.Select(e => $"{{\"key\":\"{e.Key}\",{e.Json}}}")) + "]}");

    [Fact]
    public void AtlasLinesWithWrongFieldsAreAFormatError()
    {
        var value = Gen.Frequency((4, Gen.Int[-3, 5000].Select(n => n.ToString())), (1, Field), (1, Gen.Const("1e40")), (1, Gen.Const("NaN")));
        // Four times in five a line has 4, 6 or 10 values, otherwise 0 to 13. The name may be
        // empty, which makes the line start with a space.
        var line = Gen.Select(Word, Gen.Frequency((4, Gen.OneOf(Gen.Const(4), Gen.Const(6), Gen.Const(10))), (1, Gen.Int[0, 13])).SelectMany(n => value.Array[n]))
            .Select((name, values) => name + " " + string.Join(' ', values));
        FuzzProperty.Holds(new AtlasTarget(), line.Array[0, 8].Select(lines => Encoding.UTF8.GetBytes(string.Join('\n', lines))));
    }

    [Fact]
    public void CommandLinesWithWrongValuesAreAFormatError()
    {
        var option = Gen.OneOf(Gen.Const("--help"), Gen.Const("-h"), Gen.Const("--prefs"), Gen.Const("--size"), Gen.Const("--stage"),
            Gen.Const("--frames"), Gen.Const("--screenshot"), Gen.Const("--screenshot-at"), Gen.Const("--still"), Gen.Const("--bogus"));
        var value = Gen.OneOf(Number, Word, Gen.Const("720x1280"), Gen.Const("64x63"), Gen.Const("x"), Gen.Const("/tmp/a.png"),
            Gen.Const("/nowhere/a.png"), Gen.Const("/tmp/"), Gen.Const(""), Gen.Const(" "));
        // Options and values are drawn without regard to order, so an option can lack its value
        // and a value can stand alone. Joining on the zero character lets an argument be empty or
        // contain spaces.
        FuzzProperty.Holds(new CommandLineTarget(),
            Gen.OneOf(option, value).Array[0, 8].Select(args => Encoding.UTF8.GetBytes(string.Join('\0', args))));
    }

    [Fact]
    public void SettingsWithWrongTypesAreInvalidData()
    {
        var json = Gen.OneOf(Gen.Const("\"gravlox5\""), Gen.Const("\"short\""), Gen.Const("\"ünicode\""), Gen.Const("null"), Gen.Const("7"),
            Gen.Const("[]"), Gen.Const("{}"), Gen.Const("true"), Gen.String.Select(s => JsonSerializer.Serialize(s)),
            Gen.Const("[\"a\"]"), Gen.Const("\"UOhNQG9kl1BMTyFgHCtPAl\""));
        // The name is serialized too, since a generated word may hold quotes or control
        // characters. Names are drawn independently, so an object can repeat a property or differ
        // only in case.
        var property = Gen.Select(Gen.OneOf(Gen.Const("TableKey"), Gen.Const("tablekey"), Gen.Const("PreferenceCheckKey"),
            Gen.Const("PreferenceCheckWords"), Word), json).Select((name, value) => $"{JsonSerializer.Serialize(name)}:{value}");
        FuzzProperty.Holds(new SettingsTarget(),
            property.Array[0, 4].Select(p => Encoding.UTF8.GetBytes("{" + string.Join(',', p) + "}")));
    }
}
