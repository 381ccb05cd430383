using Kelpo.Engine;
using Kelpo.Engine.Preferences;
using Kelpo.Engine.Services;
using Kelpo.Game.Core;
using Kelpo.ProfileWriter;

// Starts the game on the preferences file in args[0] and writes profile rounds as fast as it can, printing
// each round number once the whole round is saved, until killed. Continues from the coins already stored.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Kelpo.ProfileWriter <preferences file>");
    return 2;
}

// Stop when the parent goes away (stdin closes) rather than writing forever.
new Thread(() =>
{
    Console.In.ReadToEnd();
    Environment.Exit(0);
}) { IsBackground = true }.Start();

var log = new ConsoleLog();
var world = new World(new WorldOptions { Log = log, Preferences = new FilePreferenceStore(args[0], log) });
GameManager.Bind(new GameContext(world));
Console.Out.WriteLine(ProfileRound.Started);

// Init reads the profile and writes every value back.
var gm = GameManager.Instance;
for (var round = gm.iCoin + 1; ; round++)
{
    ProfileRound.Write(gm, round);
    Console.Out.WriteLine(round);
}
