/*
 * Finds static fields that keep certain objects reachable. FieldsReaching goes through the loaded
 * assemblies whose names are listed, reads each readable static field by reflection and hands its
 * value to Walk. Walk searches breadth-first through instance fields and array items, and returns
 * the path to the first match or null. Each field gets its own search and object limit, so one
 * object can be reported under several fields.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Coastborne.Game.Tests.Support;

/// <summary>Walks the object graph from every static field of the game's assemblies; names each field that reaches a value the test looks for, with the path.</summary>
internal static class StaticLeakProbe
{
    private static readonly string[] Assemblies = ["Engine", "Game", "Game.App", "Jitter2", "Engine.Raylib"];

    public static List<string> FieldsReaching(Func<object, bool> isTarget, int maxObjectsPerField = 400_000)
    {
        var found = new List<string>();
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (!Assemblies.Contains(assembly.GetName().Name)) continue;
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException error)
            {
                // When some types fail to load, the exception still carries the others, with null
                // in place of each failure.
                types = error.Types.Where(t => t is not null).ToArray()!;
            }
            foreach (var type in types)
            {
                // Static fields of an open generic type cannot be read without type arguments.
                if (type.ContainsGenericParameters) continue;
                foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (field.IsLiteral || field.FieldType.IsPointer || field.FieldType.IsByRefLike) continue;
                    object? value;
                    try
                    {
                        // Reading the field can run the type's static initializer, and a failure
                        // there skips the field instead of ending the scan.
                        value = field.GetValue(null);
                    }
                    catch
                    {
                        continue;
                    }
                    if (value is null) continue;
                    string? path = Walk(value, isTarget, maxObjectsPerField);
                    if (path is not null) found.Add($"{type.FullName}.{field.Name}: {path}");
                }
            }
        }
        return found;
    }

    private static string? Walk(object root, Func<object, bool> isTarget, int limit)
    {
        // Comparing by reference keeps equal but distinct objects apart and avoids calling their
        // own Equals or GetHashCode.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var queue = new Queue<(object Value, int Depth, string Via)>();
        queue.Enqueue((root, 0, root.GetType().Name));
        seen.Add(root);
        // Reaching the limit also ends in null, so null means no match was found within the limit.
        while (queue.Count > 0 && seen.Count < limit)
        {
            var (value, depth, via) = queue.Dequeue();
            if (isTarget(value)) return via;
            var type = value.GetType();
            // These values are tested as targets above but not opened, which keeps the walk out of
            // reflection's own object graph.
            if (type.IsPrimitive || value is string || value is Type || value is MemberInfo || value is Assembly || value is Pointer) continue;
            if (value is Array array)
            {
                var elementType = type.GetElementType()!;
                if (elementType.IsPrimitive || elementType.IsPointer) continue;
                int i = 0;
                foreach (object? item in array)
                {
                    // Value types are boxed afresh on each read, so identity cannot recognise them
                    // and they are queued without being recorded as seen.
                    if (item is not null && (item.GetType().IsValueType || seen.Add(item))) queue.Enqueue((item, depth + 1, via + "[" + i + "]>" + item.GetType().Name));
                    // The count rises after the item is handled, so the item at index 100,000 is
                    // the last one examined.
                    if (++i > 100_000) break;
                }
                continue;
            }
            // Reflection on a derived type omits private fields of its bases, so each level is
            // read separately with DeclaredOnly.
            for (var t = type; t is not null; t = t.BaseType)
            {
                foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // This goes by the declared type: a string held in a field of type object is
                    // still queued and tested.
                    if (field.FieldType.IsPrimitive || field.FieldType.IsPointer || field.FieldType.IsByRefLike || field.FieldType == typeof(string)) continue;
                    object? child;
                    try
                    {
                        child = field.GetValue(value);
                    }
                    catch
                    {
                        continue;
                    }
                    if (child is null) continue;
                    if (child.GetType().IsValueType || seen.Add(child)) queue.Enqueue((child, depth + 1, via + "." + field.Name + ">" + child.GetType().Name));
                }
            }
        }
        return null;
    }
}
