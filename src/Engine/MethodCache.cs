using System.Collections.Concurrent;
using System.Reflection;

namespace Quirvel.Engine;

/// <summary>
/// Methods called by name (delayed calls, animation events) resolved once per type into typed delegates,
/// so no reflection runs when they fire.
/// </summary>
public static class MethodCache
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    // By type, then by name (then by argument type): tables keyed by reference types only, whose code comes
    // precompiled; a tuple key's table is compiled on the first call by name, in the middle of a level's start.
    private static readonly ConcurrentDictionary<Type, ConcurrentDictionary<string, Action<object>?>> s_noArg = new();
    private static readonly ConcurrentDictionary<Type, ConcurrentDictionary<string, ConcurrentDictionary<Type, Action<object, object?>?>>> s_oneArg = new();

    /// <summary>The parameterless method of that name on the type or a base, or null.</summary>
    public static Action<object>? NoArg(Type type, string name)
    {
        var byName = s_noArg.TryGetValue(type, out var found) ? found : s_noArg.GetOrAdd(type, static _ => new(StringComparer.Ordinal));
        if (byName.TryGetValue(name, out var call)) return call;
        return byName.GetOrAdd(name, MakeNoArg(type, name));
    }

    /// <summary>A method of that name taking one argument of the given kind (or a base of it).</summary>
    public static Action<object, object?>? OneArg(Type type, string name, Type argType)
    {
        var byName = s_oneArg.TryGetValue(type, out var found) ? found : s_oneArg.GetOrAdd(type, static _ => new(StringComparer.Ordinal));
        var byArg = byName.TryGetValue(name, out var named) ? named : byName.GetOrAdd(name, static _ => new());
        if (byArg.TryGetValue(argType, out var call)) return call;
        return byArg.GetOrAdd(argType, MakeOneArg(type, name, argType));
    }

    private static Action<object>? MakeNoArg(Type type, string name)
    {
        var m = FindMethod(type, name, static p => p.Length == 0);
        if (m == null) return null;
        if (m.ReturnType != typeof(void)) return target => m.Invoke(target, null);
        var wrap = typeof(MethodCache).GetMethod(nameof(Wrap0), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(m.DeclaringType!);
        return (Action<object>)wrap.Invoke(null, new object[] { m })!;
    }

    private static Action<object, object?>? MakeOneArg(Type type, string name, Type argType)
    {
        var m = FindMethod(type, name, p => p.Length == 1 && p[0].ParameterType.IsAssignableFrom(argType));
        if (m == null) return null;
        if (m.ReturnType != typeof(void)) return (target, arg) => m.Invoke(target, new[] { arg });
        var wrap = typeof(MethodCache).GetMethod(nameof(Wrap1), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(m.DeclaringType!, m.GetParameters()[0].ParameterType);
        return (Action<object, object?>)wrap.Invoke(null, new object[] { m })!;
    }

    private static Action<object> Wrap0<T>(MethodInfo m)
    {
        var d = m.CreateDelegate<Action<T>>();
        return o => d((T)o);
    }

    private static Action<object, object?> Wrap1<T, TArg>(MethodInfo m)
    {
        var d = m.CreateDelegate<Action<T, TArg>>();
        return (o, a) => d((T)o, (TArg)a!);
    }

    private static MethodInfo? FindMethod(Type type, string name, Func<ParameterInfo[], bool> fits)
    {
        for (var t = type; t != null; t = t.BaseType)
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (m.Name == name && fits(m.GetParameters())) return m;
        return null;
    }
}
