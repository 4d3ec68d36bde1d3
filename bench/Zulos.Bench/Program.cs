using Zulos.Bench;

// Run by hand in Release: dotnet run -c Release --project bench/Zulos.Bench
// Only the drawing benchmark: dotnet run -c Release --project bench/Zulos.Bench -- draw (under xvfb-run -a for the window too)
if (args.Length > 0 && args[0] == "draw")
{
    DrawBench.Run(warmup: 300, frames: args.Length > 1 && int.TryParse(args[1], out var f) ? f : 3000);
    return;
}

var frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 6000;
FrameBench.Run(objects: 1000, warmup: 600, frames: frames);
MainSceneBench.Run(warmup: 600, frames: frames);
