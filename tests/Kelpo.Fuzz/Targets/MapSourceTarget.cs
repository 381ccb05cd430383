extern alias content;
using content::Kelpo.Content.Source;
using content::Kelpo.Content.Validation;

namespace Kelpo.Fuzz.Targets;

/// <summary>
/// The content tool's map reader and `validate`: the input stands in for the starter map "plain", the rest of
/// the starter content stays as it is. Every fault must come back as a diagnostic, never as an exception.
/// </summary>
public sealed class MapSourceTarget : FuzzTarget
{
    private const string Map = "plain";
    private static readonly Lazy<ContentSet> Starter = new(() => ContentReader.Read(Repository.Content, new Diagnostics()));
    private static readonly string TableKey = new content::Kelpo.Game.Core.GameSettings().TableKey;

    public override string Name => "map-source";

    public override void Run(byte[] input)
    {
        var diagnostics = new Diagnostics();
        var map = MapSourceReader.Read(Map, ContentLayout.MapFile(Map), Text.Read(input), diagnostics);
        var starter = Starter.Value;
        var maps = starter.Maps.Select(m => m.Name == Map ? map : m).ToList();
        Validator.Check(new ContentSet(starter.Stages, maps, starter.Messages), TableKey, diagnostics);
    }

    public override bool IsDocumented(Exception exception) => false;

    protected override IEnumerable<byte[]> ShippedSeeds() =>
        Repository.Files(Path.Combine(Repository.Content, ContentLayout.MapsFolder), "*" + ContentLayout.MapExtension).Select(File.ReadAllBytes);
}
