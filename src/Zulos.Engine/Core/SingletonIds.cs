/*
 * Hands each closed Singleton type its own slot number, counting from 0.
 */
namespace Zulos.Engine.Core;

internal static class SingletonIds
{
    private static int next = -1;

    public static int Next() => Interlocked.Increment(ref next);
}
