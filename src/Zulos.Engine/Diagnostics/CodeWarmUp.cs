using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zulos.Engine.Diagnostics;

/// <summary>
/// Compiles code before its first call. The first call of a method compiles it on the calling thread, which costs
/// a frame a few tenths of a millisecond a method; a path first used in play (the first autosave's completion) is
/// compiled ahead, from any thread, while a loading screen shows. A method that is called through an interface (a
/// routine's steps) is compiled again at its first call that way: call such a method once instead.
/// </summary>
public static class CodeWarmUp
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Compiles every method and constructor that each type declares, and those of its nested types (a routine's
    /// state machine, a closure), leaving out what cannot be compiled without type arguments.
    /// </summary>
    public static void Prepare(params ReadOnlySpan<Type> types)
    {
        foreach (var type in types)
        {
            PrepareType(type);
        }
    }

    /// <summary>Compiles each handler that an event's delegate holds, and the rest of the type that declares it.</summary>
    public static void PrepareHandlers(Delegate? handlers)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            if (handler.Method.DeclaringType is { } type)
            {
                PrepareType(type);
            }
        }
    }

    private static void PrepareType(Type type)
    {
        if (type.ContainsGenericParameters)
        {
            return;
        }

        foreach (var method in type.GetMethods(Declared))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() is not null)
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }

        foreach (var constructor in type.GetConstructors(Declared))
        {
            // A type's initializer runs once, when the type is first used: compiling it ahead gains nothing.
            if (!constructor.IsStatic && constructor.GetMethodBody() is not null)
            {
                RuntimeHelpers.PrepareMethod(constructor.MethodHandle);
            }
        }

        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
        {
            PrepareType(nested);
        }
    }
}
