using System.Reflection;
using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Templates;

/// <summary>Component types by class name (or full name) across the loaded assemblies, rebuilt when new assemblies load.</summary>
internal static class ComponentTypeIndex
{
    private static readonly object Gate = new();
    private static Dictionary<string, List<Type>> byName = new(StringComparer.Ordinal);
    private static int indexedAssemblyCount = -1;

    /// <summary>The type for <paramref name="name"/>; null with a reason when it is unknown or names several types.</summary>
    public static Type? Find(string name, out string? problem)
    {
        lock (Gate)
        {
            if (!byName.ContainsKey(name) && AppDomain.CurrentDomain.GetAssemblies().Length != indexedAssemblyCount) Rebuild();
            if (!byName.TryGetValue(name, out var types))
            {
                problem = $"unknown component type \"{name}\"";
                return null;
            }
            if (types.Count > 1)
            {
                problem = $"component type \"{name}\" is ambiguous ({string.Join(", ", types.Select(type => type.FullName))}); use the full name";
                return null;
            }
            problem = null;
            return types[0];
        }
    }

    private static void Rebuild()
    {
        var assemblies = AppDomain.CurrentDomain.GetAssemblies();
        var index = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
        foreach (var assembly in assemblies)
        {
            if (assembly.IsDynamic) continue;
            foreach (var type in LoadableTypes(assembly))
            {
                if (type.IsAbstract || type.IsGenericTypeDefinition || !typeof(Component).IsAssignableFrom(type)) continue;
                if (type.GetConstructor(Type.EmptyTypes) is null) continue;
                Add(index, type.Name, type);
                if (type.FullName is not null) Add(index, type.FullName, type);
            }
        }
        byName = index;
        indexedAssemblyCount = assemblies.Length;
    }

    private static void Add(Dictionary<string, List<Type>> index, string key, Type type)
    {
        if (!index.TryGetValue(key, out var list)) index[key] = list = new List<Type>(1);
        if (!list.Contains(type)) list.Add(type);
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException exception)
        {
            return exception.Types.Where(type => type is not null)!;
        }
    }
}
