using System.Collections;
using Zulos.Engine.Diagnostics;

namespace Zulos.Engine.Tests.Diagnostics;

public sealed class CodeWarmUpTests
{
    [Fact]
    public void APreparedMethodCompilesNothingAtItsFirstCall()
    {
        CodeWarmUp.Prepare(typeof(Warmed));
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);

        var result = Warmed.Triple(14);
        var compiledSince = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;

        Assert.Equal(42, result);
        Assert.Equal(0, compiledSince);
    }

    [Fact]
    public void EveryKindOfMemberIsPassedOverOrPreparedAndNoTypeIsInitialisedEarly()
    {
        CodeWarmUp.Prepare(typeof(Mixed), typeof(Mixed.Generic<>), typeof(Mixed.Base));
        CodeWarmUp.PrepareHandlers(null);
        CodeWarmUp.PrepareHandlers(new EventHandler(Mixed.Handler) + ((_, _) => { }));

        Assert.False(Initialised.Mixed);
    }

    private static class Warmed
    {
        public static int Triple(int n) => n * 3;
    }

    private static class Initialised
    {
        public static bool Mixed;
    }

    private sealed class Mixed
    {
        static Mixed()
        {
            Initialised.Mixed = true;
        }

        public delegate void Callback(int value);

        public static void Handler(object? sender, EventArgs e)
        {
        }

        public static T Echo<T>(T value) => value;

        public static IEnumerator Steps()
        {
            yield return null;
        }

        public abstract class Base
        {
            public abstract void Act();

            public virtual int Count() => 1;
        }

        public sealed class Generic<T>
        {
            public T? Value { get; set; }
        }
    }
}
