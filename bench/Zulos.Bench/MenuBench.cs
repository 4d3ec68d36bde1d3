using System.Diagnostics;
using Zulos.Characters;
using Zulos.Engine.Hosting;
using Zulos.Scenes;
using Zulos.Shell;

namespace Zulos.Bench;

/// <summary>
/// What one open character menu adds to a headless frame of the main scene with all 25 characters out: blocks of
/// frames with the menu open and closed, interleaved so that the machine's load falls on both alike.
/// </summary>
public static class MenuBench
{
    public static void Run(int blocks, int framesPerBlock)
    {
        using var game = new HeadlessGame(ZulosScenes.Create(), startScene: MainScene.Name);
        game.Step();
        CharactersBench.BringEveryoneOut();

        // Past the restore and the first autosave; both ways of the menu drawn once, so every picture is painted.
        var lulu = TamagoHandler.instance!.GetTamago(CharacterObjects.FIRST_TAMAGO_ID)!;
        var menu = lulu.GetComponent<TamagoUIManager>()!;
        game.RunFrames(600);
        menu.ChangeNubiMenuState();
        game.RunFrames(120);
        menu.ChangeNubiMenuState();
        game.RunFrames(120);

        // The autosaves allocate, open or not: held off, what the menu allocates stands alone.
        GameManager.Instance!.saveHandler.timeToSave = float.MinValue;

        var open = new List<double>();
        var closed = new List<double>();
        long openBytes = 0;
        var openAllocating = 0;
        var closedAllocating = 0;
        var frame = new Stopwatch();
        for (var b = 0; b < blocks * 2; b++)
        {
            var isOpen = b % 2 == 0;
            if (isOpen != (TamagoHandlerUI.instance!.CurrentTamagoUI == lulu))
            {
                menu.ChangeNubiMenuState();
                game.Step();
            }

            for (var i = 0; i < framesPerBlock; i++)
            {
                var bytes = GC.GetAllocatedBytesForCurrentThread();
                frame.Restart();
                game.Step();
                var ms = frame.Elapsed.TotalMilliseconds;
                var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
                (isOpen ? open : closed).Add(ms);
                if (isOpen)
                {
                    openBytes += allocated;
                    openAllocating += allocated > 0 ? 1 : 0;
                }
                else
                {
                    closedAllocating += allocated > 0 ? 1 : 0;
                }
            }
        }

        open.Sort();
        closed.Sort();
        var medianOpen = open[open.Count / 2];
        var medianClosed = closed[closed.Count / 2];
        Console.WriteLine(
            $"main scene with 25 out, one menu open against none (headless, {blocks} blocks of {framesPerBlock} frames each way): " +
            $"median {medianOpen:F4} ms against {medianClosed:F4} ms, {medianOpen - medianClosed:+0.0000;-0.0000} ms; " +
            $"frames that allocated: {openAllocating} of {open.Count} open ({openBytes / (double)open.Count:F1} B a frame on average; autosaves held off), {closedAllocating} of {closed.Count} closed");
    }
}
