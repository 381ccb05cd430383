/*
 * Holds one shared instance of each listed target and finds it by exact, case-sensitive name,
 * giving null for an unknown one; a target left out cannot be found here.
 */
namespace Kelpo.Fuzz.Targets;

/// <summary>Every reader of outside data, by name.</summary>
public static class FuzzTargets
{
    public static IReadOnlyList<FuzzTarget> All { get; } =
    [
        new TableFileTarget(), new StageTableTarget(), new MapTableTarget(), new MessageTableTarget(), new ManifestTarget(),
        new MapSourceTarget(), new PreferenceTarget(), new AtlasTarget(), new WavTarget(), new OggTarget(),
        new CommandLineTarget(), new SettingsTarget(),
    ];

    public static FuzzTarget? Find(string name) => All.FirstOrDefault(t => t.Name == name);
}
