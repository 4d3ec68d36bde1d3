using Zulos.Bench;

// Run by hand in Release: dotnet run -c Release --project bench/Zulos.Bench
var frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 6000;
FrameBench.Run(objects: 1000, warmup: 600, frames: frames);
MainSceneBench.Run(warmup: 600, frames: frames);
