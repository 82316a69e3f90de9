/*
 * Reflects over a behaviour type on its first request and caches the resulting bits, so later
 * requests are a dictionary lookup.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quirvel.Engine;

/// <summary>Which callbacks a behaviour type overrides, found once per type so the frame skips the rest.</summary>
internal static class CallbackTable
{
    private static readonly ConcurrentDictionary<Type, CallbackMask> s_masks = new();

    public static CallbackMask MaskOf(Type type) => s_masks.GetOrAdd(type, static t =>
    {
        var mask = CallbackMask.None;
        // Names must match Behaviour's methods exactly, or the bit silently stays clear;
        // overriding OnStart and OnUpdate gives 1 | 2 = 3.
        if (Overrides(t, "OnStart")) mask |= CallbackMask.Start;
        if (Overrides(t, "OnUpdate")) mask |= CallbackMask.Update;
        if (Overrides(t, "OnLateUpdate")) mask |= CallbackMask.LateUpdate;
        if (Overrides(t, "OnFixedUpdate")) mask |= CallbackMask.FixedUpdate;
        if (Overrides(t, "OnFocus")) mask |= CallbackMask.Focus;
        if (Overrides(t, "OnPause")) mask |= CallbackMask.Pause;
        return mask;
    });

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        // GetMethod also finds inherited methods, so an override in an intermediate base class
        // counts for its subclasses.
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}
