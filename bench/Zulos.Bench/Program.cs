/*
 * Reads an optional benchmark name and an optional number from the command line, then runs the
 * chosen benchmark, or nearly all of them one after another when no name is given. The number
 * replaces the main count of each benchmark that runs, whether that is frames, steps, calls, saves
 * or seconds. An unknown name ends the program with code 2 before anything is measured.
 */
using Zulos.Bench;
using Zulos.Engine.Hosting;
using Zulos.Progression;

// Run by hand in Release: dotnet run -c Release --project bench/Zulos.Bench (under xvfb-run -a for the window too).
// One benchmark alone: ... -- frame|main|draw|physics|pointer|characters|save|paint|versus-raylib|editor|boards|foodtower|tray|menu|concert|gc [frames, saves for
// save, seconds for versus-raylib]
var only = args.Length > 0 && !int.TryParse(args[0], out _) ? args[0] : null;
// The name comes from the first argument and the number from the last: "main 500" sets both, a
// lone "500" applies to every benchmark run, and a lone "main" keeps the default.
var count = args.Length > 0 && int.TryParse(args[^1], out var n) ? n : (int?)null;
var known = new[] { "frame", "main", "draw", "physics", "pointer", "characters", "save", "paint", "versus-raylib", "editor", "boards", "foodtower", "tray", "menu", "concert", "kitchen", "gc" };
if (only is not null && !known.Contains(only))
{
    Console.Error.WriteLine($"No benchmark is named '{only}'; choose one of {string.Join(", ", known)}.");
    return 2;
}

// The benchmarks measure the plain house, with the first run and its help panels done.
HeadlessGame.DefaultPresets = OnboardingKeys.AllDone;

bool Wanted(string name) => only is null || only == name;

if (Wanted("frame"))
{
    FrameBench.Run(objects: 1000, warmup: 600, frames: count ?? 6000);
}

if (Wanted("main"))
{
    MainSceneBench.Run(warmup: 600, frames: count ?? 6000);
}

if (Wanted("draw"))
{
    DrawBench.Run(warmup: 300, frames: count ?? 3000);
}

if (Wanted("physics"))
{
    PhysicsBench.Run(bodies: 200, warmup: 600, steps: count ?? 3000);
}

if (Wanted("pointer"))
{
    PointerBench.Run(targets: 500, calls: count ?? 20000);
}

if (Wanted("characters"))
{
    CharactersBench.Run(warmup: 600, frames: count ?? 6000);
}

if (Wanted("save"))
{
    SaveBench.Run(saves: count ?? 200);
}

// Asks for the name itself and not Wanted, so a run without a name leaves this one out.
if (only == "gc")
{
    GcBench.Run(seconds: count ?? 30, Environment.GetEnvironmentVariable("ZULOS_GC_ONLY"));
}

if (Wanted("paint"))
{
    PaintBench.Run(perType: count ?? 12);
}

if (Wanted("foodtower"))
{
    FoodTowerBench.Run(warmup: 300, frames: count ?? 3000);
}

if (Wanted("concert"))
{
    ConcertBench.Run(warmup: 300, frames: count ?? 3000);
}

if (Wanted("tray"))
{
    // The count can lower the frames but not raise them past 240: 100 gives 100, 1000 gives 240.
    TrayBench.Run(choices: 20, frames: Math.Min(count ?? 240, 240));
}

if (Wanted("kitchen"))
{
    KitchenBench.Run(frames: count ?? 600);
}

if (Wanted("versus-raylib"))
{
    VersusRaylibBench.Run(seconds: count ?? 20);
}

if (Wanted("editor"))
{
    EditorBench.Run(switches: 20, frames: count ?? 3000);
}

if (Wanted("menu"))
{
    MenuBench.Run(blocks: 40, framesPerBlock: count ?? 150);
}

if (Wanted("boards"))
{
    BoardGamesBench.Run(warmup: 300, frames: count ?? 3000);
}

return 0;
