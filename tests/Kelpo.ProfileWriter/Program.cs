using System.Globalization;
using Kelpo.Engine;
using Kelpo.Engine.Preferences;
using Kelpo.Engine.Services;
using Kelpo.Game.Core;
using Kelpo.ProfileWriter;

// Starts the game on the preferences file in args[0] and writes profile rounds as fast as it can, printing
// each round number once the whole round is saved, until killed. Continues from the coins already stored.
// With the coins and the three booster counts after the file, it writes that profile once and exits instead.
if (args.Length is not (1 or 5) || !TryCounts(args.AsSpan(1), out var counts))
{
    Console.Error.WriteLine("usage: Kelpo.ProfileWriter <preferences file> [<coins> <hammers> <sweeps> <colour bombs>]");
    return 2;
}

var log = new ConsoleLog();
var world = new World(new WorldOptions { Log = log, Preferences = new FilePreferenceStore(args[0], log) });
GameManager.Bind(new GameContext(world));

// Init reads the profile and writes every value back.
var gm = GameManager.Instance;
if (counts.Length > 0)
{
    gm.iCoin = counts[0];
    for (var type = 0; type < (int)BtnSkill.Max; type++) gm.SetItemNum(type, counts[type + 1]);
    return 0;
}

// Stop when the parent goes away (stdin closes) rather than writing forever.
new Thread(() =>
{
    Console.In.ReadToEnd();
    Environment.Exit(0);
}) { IsBackground = true }.Start();

Console.Out.WriteLine(ProfileRound.Started);
for (var round = gm.iCoin + 1; ; round++)
{
    ProfileRound.Write(gm, round);
    Console.Out.WriteLine(round);
}

static bool TryCounts(ReadOnlySpan<string> texts, out int[] counts)
{
    counts = new int[texts.Length];
    for (var i = 0; i < texts.Length; i++)
        if (!int.TryParse(texts[i], NumberStyles.None, CultureInfo.InvariantCulture, out counts[i])) return false;
    return true;
}
