if (args.Length > 0 && args[0] == "saveload") { Tavilune.Bench.SaveLoadWindowBench.Run(args[1..]); return; }
if (args.Length > 0 && args[0] == "gifcapture") { Tavilune.Bench.GifCaptureBench.Run(args[1..]); return; }
if (args.Length > 0 && args[0] == "gifcompare") { Tavilune.Bench.GifCompare.Run(args[1..]); return; }
if (args.Length > 0 && args[0] == "draw") { Tavilune.Bench.DrawBench.Run(args[1..]); return; }
BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
