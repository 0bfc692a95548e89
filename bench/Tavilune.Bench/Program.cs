// The first argument picks a hand-written benchmark, which receives the remaining arguments
// without its own name, and the return keeps the later lines from running. Names are matched
// exactly, including case.
if (args.Length > 0 && args[0] == "undo") { Tavilune.Bench.UndoBench.Run(args[1..]); return; }
if (args.Length > 0 && args[0] == "backup-seed") { Tavilune.Bench.BackupBench.Seed(args[1..]); return; }
if (args.Length > 0 && args[0] == "backup") { Tavilune.Bench.BackupBench.Run(args[1..]); return; }
if (args.Length > 0 && args[0] == "saveload") { Tavilune.Bench.SaveLoadWindowBench.Run(args[1..]); return; }
if (args.Length > 0 && args[0] == "gifcapture") { Tavilune.Bench.GifCaptureBench.Run(args[1..]); return; }
if (args.Length > 0 && args[0] == "gifcompare") { Tavilune.Bench.GifCompare.Run(args[1..]); return; }
if (args.Length > 0 && args[0] == "draw") { Tavilune.Bench.DrawBench.Run(args[1..]); return; }
// ProcessBench starts this executable again with this word first, followed by the screen, data
// folder, start timestamp, frame count and picture path, so renaming it here alone breaks
// start-up, memory and shots runs.
if (args.Length > 0 && args[0] == "probe") { Tavilune.Bench.ScreenProbe.Run(args[1..]); return; }
if (args.Length > 0 && args[0] == "startup-ab") { Tavilune.Bench.ProcessBench.StartupAb(args[1..]); return; }
if (args.Length > 0 && args[0] == "startup") { Tavilune.Bench.ProcessBench.Startup(args[1..]); return; }
if (args.Length > 0 && args[0] == "memory") { Tavilune.Bench.ProcessBench.Memory(args[1..]); return; }
if (args.Length > 0 && args[0] == "shots") { Tavilune.Bench.ProcessBench.Shots(args[1..]); return; }
if (args.Length > 0 && args[0] == "store") { Tavilune.Bench.StoreOpenBench.Run(args[1..]); return; }
if (args.Length > 0 && args[0] == "compare") { Tavilune.Bench.ShotCompare.Run(args[1..]); return; }
// Anything unmatched, including no arguments, reaches BenchmarkDotNet with the full argument list.
BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
