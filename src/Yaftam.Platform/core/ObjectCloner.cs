/*
 * Cloning runs in two passes that share one map from source objects to their copies. CopyTree
 * walks the tree depth first, makes detached objects with shallow-copied behaviours and records
 * them in the map. CopyFields then goes through the copied behaviours, and CopyValue swaps what
 * their fields hold for a mapped copy, a fresh deep copy or the same reference. The second pass
 * must wait for the first, because a behaviour may refer to an object that comes later in the
 * tree.
 */
using System.Collections;
using System.Reflection;

namespace Yaftam.Platform.Core;

/// <summary>Marks data that copies of an object share instead of copying: pictures, sounds, authored tables.</summary>
public interface ISharedAsset { }

/// <summary>
/// Deep copy of an object tree. Objects, places and behaviours inside the tree map to their copies; references
/// to things outside it stay as they are. Our own data classes and the standard collections are copied, so a
/// copy never shares state with its original; delegates, library objects and shared assets are shared.
/// </summary>
static class ObjectCloner
{
    /// <summary>
    /// MemberwiseClone is protected, so it is reached by reflection; it copies an instance of any
    /// type without running a constructor.
    /// </summary>
    static readonly MethodInfo memberwiseClone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>
    /// The copy comes back with no World and with IsTemplate false, even when the original is a
    /// template.
    /// </summary>
    public static GameObject Clone(GameObject original)
    {
        // Keys compare by identity, so two separate objects that count as equal, such as records
        // with the same values, still get separate copies.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Behaviour From, Behaviour To)>();
        var copy = CopyTree(original, map, pairs);
        // After the shallow copy the fields still hold the source's references, so the target
        // alone is enough to read from. The walk stops at Behaviour, which keeps the base state
        // set while the tree was built.
        foreach (var (from, to) in pairs) CopyFields(to, to.GetType(), typeof(Behaviour), map);
        return copy;
    }

    static GameObject CopyTree(GameObject source, Dictionary<object, object> map, List<(Behaviour, Behaviour)> pairs)
    {
        var copy = GameObject.CreateDetached(source.Name);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.SetActiveSilently(source.ActiveSelf);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var behaviour in source.Behaviours)
        {
            // A destroyed behaviour gets no map entry, so a field that refers to it keeps the
            // original reference.
            if (behaviour.IsDestroyed) continue;
            var b = behaviour.ShallowCopy();
            b.ResetForCopy(copy);
            copy.AddBehaviourSilently(b);
            map[behaviour] = b;
            pairs.Add((behaviour, b));
        }
        foreach (var child in source.Transform.Children)
        {
            if (child.GameObject.IsDestroyed) continue;
            // The local place was copied already; keeping the world place would recompute it from
            // the child's detached position.
            CopyTree(child.GameObject, map, pairs).Transform.SetParent(copy.Transform, keepWorldPlace: false);
        }
        return copy;
    }

    static void CopyFields(object target, Type type, Type stopAt, Dictionary<object, object> map)
    {
        // Private fields of a base class are not returned for a derived type, so the walk reads
        // the declared fields level by level.
        for (var t = type; t is not null && t != stopAt && t != typeof(object); t = t.BaseType)
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.FieldType.IsPrimitive || field.FieldType.IsEnum || field.FieldType == typeof(string)) continue;
                field.SetValue(target, CopyValue(field.GetValue(target), map));
            }
    }

    static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        if (value is null) return null;
        // The map comes first: it turns tree members into their copies, ends cycles, and lets two
        // fields that share a list share one copied list.
        if (map.TryGetValue(value, out var mapped)) return mapped;
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || value is string or decimal) return value;
        // A scene object that reaches this test is not in the map, so it lies outside the copied
        // tree and is shared.
        if (value is GameObject or Transform or Behaviour or Delegate or ISharedAsset) return value;

        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            // Recorded before the elements are copied, so an array that leads back to itself finds
            // this copy instead of recursing without end.
            map[value] = copy;
            if (!type.GetElementType()!.IsPrimitive)
                for (int i = 0; i < copy.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
            return copy;
        }
        if (IsOurs(type)) return CopyObject(value, type, map);
        if (type.IsGenericType && !type.IsValueType && type.GetConstructor(Type.EmptyTypes) is not null && Activator.CreateInstance(type) is { } fresh)
        {
            switch (value)
            {
                // Keys are copied too: a dictionary keyed by objects of the tree ends up keyed by
                // their copies.
                case IDictionary dict when fresh is IDictionary target:
                    map[value] = fresh;
                    foreach (DictionaryEntry e in dict) target[CopyValue(e.Key, map)!] = CopyValue(e.Value, map);
                    return fresh;
                case IList list when fresh is IList target:
                    map[value] = fresh;
                    foreach (var item in list) target.Add(CopyValue(item, map));
                    return fresh;
                // Takes collections with a one-argument Add that are neither IDictionary nor
                // IList, such as HashSet.
                case IEnumerable items when type.GetMethod("Add") is { } add && add.GetParameters().Length == 1:
                    map[value] = fresh;
                    foreach (var item in items) add.Invoke(fresh, new[] { CopyValue(item, map) });
                    return fresh;
            }
        }
        if (type.IsValueType && type.IsGenericType) return CopyObject(value, type, map); // tuples of references
        return value;
    }

    static object CopyObject(object value, Type type, Dictionary<object, object> map)
    {
        var copy = memberwiseClone.Invoke(value, null)!;
        // A boxed struct has no lasting identity to look up later, so only reference types are
        // recorded, and before their fields are followed.
        if (!type.IsValueType) map[value] = copy;
        CopyFields(copy, type, typeof(object), map);
        return copy;
    }

    static bool IsOurs(Type type) => type.Assembly.GetName().Name?.StartsWith("Yaftam", StringComparison.Ordinal) == true;
}
