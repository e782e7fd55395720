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
            if (!byName.ContainsKey(name))
            {
                LoadReferencedAssemblies();
                if (AppDomain.CurrentDomain.GetAssemblies().Length != indexedAssemblyCount) Rebuild();
            }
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

    /// <summary>
    /// Builds the index now, as a first lookup would: listing a large assembly's types takes tens of milliseconds,
    /// which start-up can spend on a worker before the first template is read.
    /// </summary>
    public static void Prepare()
    {
        lock (Gate)
        {
            LoadReferencedAssemblies();
            if (AppDomain.CurrentDomain.GetAssemblies().Length != indexedAssemblyCount) Rebuild();
        }
    }

    /// <summary>
    /// .NET loads an assembly only when code first touches it, so a template may name a game component before
    /// the game assembly is loaded; loading what the loaded assemblies reference closes that gap.
    /// </summary>
    private static void LoadReferencedAssemblies()
    {
        var loaded = new HashSet<string>(AppDomain.CurrentDomain.GetAssemblies().Select(assembly => assembly.GetName().Name ?? ""), StringComparer.Ordinal);
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.IsDynamic || IsFrameworkAssembly(assembly.GetName().Name)) continue;
            foreach (var reference in assembly.GetReferencedAssemblies())
            {
                if (IsFrameworkAssembly(reference.Name) || !loaded.Add(reference.Name ?? "")) continue;
                try
                {
                    Assembly.Load(reference);
                }
                catch (Exception exception) when (exception is FileNotFoundException or FileLoadException or BadImageFormatException)
                {
                    // Not every reference ships beside the program (design-time ones); such assemblies hold no components.
                }
            }
        }
    }

    private static bool IsFrameworkAssembly(string? name) =>
        name is null || name.StartsWith("System", StringComparison.Ordinal) || name.StartsWith("Microsoft", StringComparison.Ordinal)
        || name.StartsWith("xunit", StringComparison.Ordinal) || name is "mscorlib" or "netstandard";

    private static void Rebuild()
    {
        var assemblies = AppDomain.CurrentDomain.GetAssemblies();
        var index = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
        foreach (var assembly in assemblies)
        {
            // The framework's assemblies cannot derive from our Component, and listing their types is most of the cost.
            if (assembly.IsDynamic || IsFrameworkAssembly(assembly.GetName().Name)) continue;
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
