/*
 * Forwards text to the running game's logger, with the three public methods sharing Write, which
 * picks the logger's method from a level number.
 */
namespace Zulos.Engine.Core;

/// <summary>The running game's log, for code that has no component at hand.</summary>
public static class Log
{
    public static void Info(string text) => Write(0, text);

    public static void Warning(string text) => Write(1, text);

    public static void Error(string text) => Write(2, text);

    private static void Write(int level, string text)
    {
        var logger = Game.CurrentOrNull?.Logger;
        // With no game running the line is dropped, so logging is allowed before a game exists.
        if (logger is null)
        {
            return;
        }

        switch (level)
        {
            case 0:
                logger.Info(text);
                break;
            case 1:
                logger.Warning(text);
                break;
            default:
                logger.Error(text);
                break;
        }
    }
}
