using BenchmarkDotNet.Running;

// "ui" runs the windowed UI frame measurement; anything else goes to BenchmarkDotNet.
if (args is ["ui", .. var rest]) return Kelpo.Bench.Ui.UiFrameBenchmark.Run(rest);
BenchmarkSwitcher.FromAssembly(typeof(Kelpo.Bench.EngineFrameBenchmark).Assembly).Run(args);
return 0;
