/*
 * Copies component state by reflection when a template is cloned. NewOfSameType makes the blank
 * component, and CopyFields then fills it, sending each value through RemapValue so that
 * references into the cloned subtree point at the copies. The map must hold the copied objects,
 * with their components already attached in the original order, before CopyFields runs, because
 * RemapComponent matches components by position.
 */
using System.Collections;
using System.Reflection;

namespace Ludo.Engine.Scene;

/// <summary>Copies a component's fields onto its clone, remapping references into the cloned subtree. Arrays, lists
/// and dictionaries are copied into new instances; other references are shared.</summary>
internal static class ComponentCloner
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static Component NewOfSameType(Component original)
        => (Component)Activator.CreateInstance(original.GetType(), nonPublic: true)!;

    public static void CopyFields(Component original, Component clone, IReadOnlyDictionary<SceneObject, SceneObject> map)
    {
        // DeclaredOnly makes each level yield its own fields, private ones included, so the loop
        // climbs the base types. It stops before Behaviour and Component, leaving the clone its
        // own owner and its Created and Started flags.
        for (var t = original.GetType(); t != null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
            foreach (var f in t.GetFields(InstanceFields))
            {
                // A read-only field that is not a collection copied below keeps the clone's own instance, so that
                // template and clone never share mutable state (a set, a queue, a buffer).
                if (f.IsInitOnly && !IsCopiedCollection(f.FieldType)) continue;
                f.SetValue(clone, RemapValue(f.GetValue(original), map));
            }
        if (original is Behaviour b) ((Behaviour)clone).Enabled = b.Enabled;
        // Runs last, so an override can replace what the field copy set.
        original.CopyTo(clone, map);
    }

    private static object? RemapValue(object? value, IReadOnlyDictionary<SceneObject, SceneObject> map)
    {
        // Goes by the runtime type and recurses, so a list of arrays of scene objects is remapped
        // at every level. A class derived from List falls to the default and is shared.
        switch (value)
        {
            case null:
                return null;
            case SceneObject o:
                return map.TryGetValue(o, out var copy) ? copy : o;
            case Component c:
                return RemapComponent(c, map);
            case Array array:
            {
                var copyArray = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (var i = 0; i < array.Length; i++)
                    copyArray.SetValue(RemapValue(array.GetValue(i), map), i);
                return copyArray;
            }
            case IList list when IsGeneric(value.GetType(), typeof(List<>)):
            {
                var copyList = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) copyList.Add(RemapValue(item, map));
                return copyList;
            }
            case IDictionary dictionary when IsGeneric(value.GetType(), typeof(Dictionary<,>)):
            {
                // Carries the comparer over, so a dictionary with case-insensitive keys keeps
                // finding them.
                var comparer = value.GetType().GetProperty(nameof(Dictionary<int, int>.Comparer))!.GetValue(value);
                var copyDictionary = (IDictionary)Activator.CreateInstance(value.GetType(), comparer)!;
                foreach (DictionaryEntry entry in dictionary) copyDictionary.Add(RemapValue(entry.Key, map)!, RemapValue(entry.Value, map));
                return copyDictionary;
            }
            default:
                return value;
        }
    }

    private static bool IsGeneric(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    /// <summary>
    /// Tests the declared type, so a read-only field declared as an interface such as IList is not
    /// copied.
    /// </summary>
    private static bool IsCopiedCollection(Type type)
        => type.IsArray || IsGeneric(type, typeof(List<>)) || IsGeneric(type, typeof(Dictionary<,>));

    private static Component RemapComponent(Component c, IReadOnlyDictionary<SceneObject, SceneObject> map)
    {
        // A component outside the cloned subtree stays shared. Inside it, the third component of
        // the original owner (index 2) maps to Components[2] of the copy.
        if (!map.TryGetValue(c.Owner, out var copyOwner)) return c;
        var index = 0;
        foreach (var other in c.Owner.Components)
        {
            if (other == c) return copyOwner.Components[index];
            index++;
        }
        return c;
    }
}
