/*
 * Turns a clip event's method name into a call on a component. Invoke asks Find for a delegate,
 * which comes from a shared cache keyed by type, name and argument kind; on a miss, Build looks
 * the method up by reflection and wraps it. Reflection is thus paid for when an entry is built,
 * and later calls go straight through the delegate. Signature only formats the event as text.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Zulos.Engine.Core;

namespace Zulos.Engine.Animation;

/// <summary>
/// Finds, once per component type, the public method a clip event names, as a delegate that calls it on a
/// component without reflection or boxing.
/// </summary>
internal static class EventMethods
{
    /// <summary>
    /// A null value records that the type has no usable method, so failed lookups are not repeated
    /// either.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Type, string Name, EventArgumentKind Kind), Delegate?> cache = new();

    public static Delegate? Find(Type type, string name, EventArgumentKind kind) =>
        cache.GetOrAdd((type, name, kind), static key => Build(key.Type, key.Name, key.Kind));

    /// <summary>Calls the event's method on the component, when its type has one; false when it has none.</summary>
    public static bool Invoke(Component component, ClipEvent e)
    {
        var method = Find(component.GetType(), e.Method, e.Argument);
        // The delegate's own type shows which argument it takes, so this needs no second look at
        // the event's kind. A cached null matches no case and ends in the default.
        switch (method)
        {
            case Action<Component> none:
                none(component);
                return true;
            case Action<Component, string?> text:
                text(component, e.Text);
                return true;
            case Action<Component, int> number:
                number(component, e.Number);
                return true;
            case Action<Component, float> real:
                real(component, e.Real);
                return true;
            default:
                return false;
        }
    }

    public static string Signature(ClipEvent e) => e.Argument switch
    {
        EventArgumentKind.Text => $"{e.Method}(string)",
        EventArgumentKind.Int => $"{e.Method}(int)",
        EventArgumentKind.Float => $"{e.Method}(float)",
        _ => $"{e.Method}()",
    };

    private static Delegate? Build(Type type, string name, EventArgumentKind kind)
    {
        Type[] parameters = kind switch
        {
            EventArgumentKind.Text => [typeof(string)],
            EventArgumentKind.Int => [typeof(int)],
            EventArgumentKind.Float => [typeof(float)],
            _ => Type.EmptyTypes,
        };
        var method = type.GetMethod(name, BindingFlags.Public | BindingFlags.Instance, parameters);
        // A method that returns a value counts as not found, since the Action delegates built
        // below return nothing.
        if (method is null || method.ReturnType != typeof(void) || method.DeclaringType is null)
        {
            return null;
        }

        var maker = kind == EventArgumentKind.None ? nameof(Wrap) : nameof(WrapWith);
        var generic = typeof(EventMethods).GetMethod(maker, BindingFlags.NonPublic | BindingFlags.Static)!;
        // Closes the wrapper over the declaring type, not the component's type. For a void
        // Hit(int) declared on B and found through its subclass D, this makes WrapWith<B, int>.
        var closed = kind == EventArgumentKind.None
            ? generic.MakeGenericMethod(method.DeclaringType)
            : generic.MakeGenericMethod(method.DeclaringType, parameters[0]);
        return (Delegate)closed.Invoke(null, [method])!;
    }

    private static Action<Component> Wrap<T>(MethodInfo method) where T : class
    {
        // An open instance delegate: its first argument becomes the object the method runs on.
        var call = method.CreateDelegate<Action<T>>();
        // The cast goes through object because T is constrained only to be a class, with no known
        // relation to Component.
        return c => call((T)(object)c);
    }

    private static Action<Component, TArg> WrapWith<T, TArg>(MethodInfo method) where T : class
    {
        var call = method.CreateDelegate<Action<T, TArg>>();
        return (c, arg) => call((T)(object)c, arg);
    }
}
