using BenchmarkDotNet.Running;

// "ui" runs the windowed UI frame measurement, "game" the game screen's frames while blocks cascade, "block" the
// busy board's frames, "soak" the irregular-board soak in full, "idle" the idle game screen's CPU; anything else
// goes to BenchmarkDotNet.
if (args is ["ui", .. var rest]) return Kelpo.Bench.Ui.UiFrameBenchmark.Run(rest);
if (args is ["game", .. var gameArgs]) return Kelpo.Bench.Game.GameScreenBenchmark.Run(gameArgs);
if (args is ["block", .. var blockArgs]) return Kelpo.Bench.Board.BlockLifeBenchmark.Run(blockArgs);
if (args is ["idle", .. var idleArgs]) return Kelpo.Bench.Game.IdleCpuBenchmark.Run(idleArgs);
if (Kelpo.Bench.Game.IdleCpuBenchmark.IsChild(args, out var childArgs)) return Kelpo.Bench.Game.IdleCpuBenchmark.RunChild(childArgs);
if (args is ["soak", .. var soakArgs]) return Kelpo.Bench.Board.IrregularSoakBenchmark.Run(soakArgs);
BenchmarkSwitcher.FromAssembly(typeof(Kelpo.Bench.EngineFrameBenchmark).Assembly).Run(args);
return 0;
