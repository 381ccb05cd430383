using System.Text;
using Kelpo.Game.Core;

namespace Kelpo.Fuzz.Targets;

/// <summary>The settings file: settings or an <see cref="InvalidDataException"/> naming the file.</summary>
public sealed class SettingsTarget : FuzzTarget
{
    public override string Name => "settings";

    public override void Run(byte[] input)
    {
        using var file = new ScratchFile(GameSettings.FileName, input);
        GameSettings.Load(file.Path);
    }

    public override bool IsDocumented(Exception exception) => exception is InvalidDataException;

    // No settings file ships: the seed overrides the shipped values with themselves.
    protected override IEnumerable<byte[]> ShippedSeeds()
    {
        var shipped = new GameSettings();
        return [Encoding.UTF8.GetBytes(
            $"{{\"{nameof(GameSettings.TableKey)}\": \"{shipped.TableKey}\", \"{nameof(GameSettings.PreferenceCheckKey)}\": \"{shipped.PreferenceCheckKey}\"}}")];
    }
}
