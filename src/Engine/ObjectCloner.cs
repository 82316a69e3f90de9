using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Quirvel.Engine;

/// <summary>
/// Deep copies of object trees. Fields are copied one for one; references to objects and components of
/// the copied tree are pointed at the copies, references outside stay; lists, arrays and event bindings
/// are copied so a copy never shares them with its original. Runs at instantiate time only.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();

    public static GameObject Clone(World world, GameObject original, Transform? parent, bool keepWorld, Vector3? position)
    {
        var remap = new ObjectRemap();
        var pairs = new List<(Component original, Component copy)>();

        var root = CopyTree(world, original, null, remap, pairs);
        root.Name = original.Name + "(Clone)";

        foreach (var (_, copy) in pairs) RemapFields(copy, remap);

        if (parent != null)
        {
            world.Reparent(root.Transform, parent);
            root.Transform.MarkDirty();
        }
        if (position is { } p)
        {
            root.Transform.LocalRotation = Quaternion.Identity;
            root.Transform.Position = p;
        }

        world.ActivateClone(root);
        return root;
    }

    private static GameObject CopyTree(World world, GameObject src, Transform? parent, ObjectRemap remap,
        List<(Component, Component)> pairs)
    {
        // Build outside the asset space even when the original is a template.
        var go = parent is null ? world.BuildScene(() => new GameObject(world, src.Name)) : new GameObject(world, src.Name, parent);
        go.Tag = src.Tag;
        go.Layer = src.Layer;
        go._activeSelf = src._activeSelf;
        go._activeInHierarchy = false;
        go.Transform.CopyPlacementFrom(src.Transform);
        remap.Add(src, go);
        remap.Add(src.Transform, go.Transform);

        foreach (var c in src._components)
        {
            if (c is Transform || c._destroyed) continue;
            var copy = c.CopyFields();
            copy.ResetAfterCopy(go);
            go._components.Add(copy);
            remap.Add(c, copy);
            pairs.Add((c, copy));
        }
        foreach (var child in src.Transform._children)
            CopyTree(world, child.GameObject, go.Transform, remap, pairs);
        return go;
    }

    private static void RemapFields(Component copy, ObjectRemap remap)
    {
        foreach (var f in FieldsOf(copy.GetType()))
        {
            var value = f.GetValue(copy);
            if (value is null) continue;
            var mapped = CopyValue(value, f.FieldType, remap);
            if (!ReferenceEquals(mapped, value)) f.SetValue(copy, mapped);
        }
    }

    private static object? CopyValue(object value, Type declared, ObjectRemap remap)
    {
        switch (value)
        {
            case EngineObject e: return remap.MapObject(e);
            case ICloneRemappable r: return r.CloneWith(remap);
            case string: return value;
            case Array arr:
            {
                var copy = (Array)arr.Clone();
                var elem = arr.GetType().GetElementType()!;
                if (!elem.IsValueType)
                    for (int i = 0; i < copy.Length; i++)
                        if (copy.GetValue(i) is { } v) copy.SetValue(CopyValue(v, elem, remap), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                // The parameterless constructor: one taking the count is invoked through a stub compiled per list type.
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                var elem = value.GetType().GetGenericArguments()[0];
                foreach (var v in list) copy.Add(v is null || elem.IsValueType ? v : CopyValue(v, elem, remap));
                return copy;
            }
        }
        var t = value.GetType();
        if (t.IsGenericType && t.Namespace == "System.Collections.Generic")
        {
            // Dictionaries, sets and queues: a shallow copy of their own, never a shared instance.
            try { return Activator.CreateInstance(t, value) ?? value; }
            catch (MissingMethodException) { return value; }
        }
        return value;
    }

    private static FieldInfo[] FieldsOf(Type type) => s_fields.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        for (var x = t; x != null && x != typeof(Behaviour) && x != typeof(Component) && x != typeof(EngineObject); x = x.BaseType)
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.FieldType.IsValueType) list.Add(f);
        return list.ToArray();
    });
}
