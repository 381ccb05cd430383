using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Kelpo.Bench.EngineFrameBenchmark).Assembly).Run(args);
