using BenchmarkDotNet.Running;

// "startup" times the start-up to the title over fresh processes (each a "startup-run"), "memory" reads the resident
// memory 10 s in over fresh processes (each a "memory-run"), "ui" runs the windowed UI
// frame measurement, "game" the game screen's frames while blocks cascade, "lobby" the lobby's frames while 500
// stages scroll, "block" the busy board's frames, "soak" the irregular-board soak in full, "soak-specials" the special-pair soak in full, "soak-obstacles" the obstacle
// soak in full, "soak-boosters" the booster soak in full, "hints" the hint property on 10,000 random boards, "alloc"
// the bytes a headless frame allocates, "bot" the greedy bot on the starter stages, "first-play" the first playthrough of stage 1 in fresh processes (each a "first-play-run"), "stage-bot" the stage bot's
// playthroughs a second and the whole stage validation's wall time, "play-soak" the whole game
// headless played by drags, "table" the table load frame by frame, "idle" the idle game screen's CPU, "fuzz" the
// readers of outside data on mutated input ("fuzz-afl" one of them under afl++, "fuzz-seeds" its seeds); anything
// else goes to BenchmarkDotNet.
if (args is ["startup", .. var startupArgs]) return Kelpo.Bench.Startup.StartupBenchmark.Run(startupArgs);
if (Kelpo.Bench.Startup.StartupBenchmark.IsChild(args)) return Kelpo.Bench.Startup.StartupBenchmark.RunChild();
if (args is ["memory", .. var memoryArgs]) return Kelpo.Bench.Startup.MemoryBenchmark.Run(memoryArgs);
if (Kelpo.Bench.Startup.MemoryBenchmark.IsChild(args)) return Kelpo.Bench.Startup.MemoryBenchmark.RunChild();
if (args is ["ui", .. var rest]) return Kelpo.Bench.Ui.UiFrameBenchmark.Run(rest);
if (args is ["lobby", .. var lobbyArgs]) return Kelpo.Bench.Lobby.LobbyScrollBenchmark.Run(lobbyArgs);
if (args is ["game", .. var gameArgs]) return Kelpo.Bench.Game.GameScreenBenchmark.Run(gameArgs);
if (args is ["block", .. var blockArgs]) return Kelpo.Bench.Board.BlockLifeBenchmark.Run(blockArgs);
if (args is ["idle", .. var idleArgs]) return Kelpo.Bench.Game.IdleCpuBenchmark.Run(idleArgs);
if (Kelpo.Bench.Game.IdleCpuBenchmark.IsChild(args, out var childArgs)) return Kelpo.Bench.Game.IdleCpuBenchmark.RunChild(childArgs);
if (args is ["soak", .. var soakArgs]) return Kelpo.Bench.Board.IrregularSoakBenchmark.Run(soakArgs);
if (args is ["soak-specials", .. var pairArgs]) return Kelpo.Bench.Board.IrregularSoakBenchmark.RunSpecialPairs(pairArgs);
if (args is ["soak-obstacles", .. var obstacleArgs]) return Kelpo.Bench.Board.IrregularSoakBenchmark.RunObstacles(obstacleArgs);
if (args is ["soak-boosters", .. var boosterArgs]) return Kelpo.Bench.Board.IrregularSoakBenchmark.RunBoosters(boosterArgs);
if (args is ["hints", .. var hintArgs]) return Kelpo.Bench.Board.HintPropertyBenchmark.Run(hintArgs);
if (args is ["table", .. var tableArgs]) return Kelpo.Bench.TableLoadFrames.Run(tableArgs);
if (args is ["alloc", .. var allocArgs]) return Kelpo.Bench.AllocationBenchmark.Run(allocArgs);
if (args is ["play-soak", .. var playArgs]) return Kelpo.Bench.Game.PlaySoak.Run(playArgs);
if (args is ["first-play", .. var firstPlayArgs]) return Kelpo.Bench.Board.FirstPlaythroughBenchmark.Run(firstPlayArgs);
if (Kelpo.Bench.Board.FirstPlaythroughBenchmark.IsChild(args)) return Kelpo.Bench.Board.FirstPlaythroughBenchmark.RunChild();
if (args is ["bot", .. var botArgs]) return Kelpo.Bench.Board.StarterBotBenchmark.Run(botArgs);
if (args is ["stage-bot", .. var stageBotArgs]) return Kelpo.Bench.Board.StageBotBenchmark.Run(stageBotArgs);
if (args is ["fuzz", .. var fuzzArgs]) return Kelpo.Bench.Fuzz.FuzzBenchmark.Run(fuzzArgs);
if (args is ["fuzz-afl", var aflTarget]) return Kelpo.Bench.Fuzz.AflEntry.Run(aflTarget);
if (args is ["fuzz-seeds", var seedTarget, var seedFolder]) return Kelpo.Bench.Fuzz.AflEntry.WriteSeeds(seedTarget, seedFolder);
BenchmarkSwitcher.FromAssembly(typeof(Kelpo.Bench.EngineFrameBenchmark).Assembly).Run(args);
return 0;
