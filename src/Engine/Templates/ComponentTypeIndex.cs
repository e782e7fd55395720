using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Templates;

/// <summary>
/// Component types by class name (or full name) across the loaded assemblies, rebuilt when new assemblies load.
/// The index holds every type's names, read from the assemblies' metadata; a name's types are loaded and checked
/// the first time it is asked for. Loading every type of the game's assembly to list them took tens of milliseconds.
/// </summary>
internal static class ComponentTypeIndex
{
    private static readonly object Gate = new();
    private static Dictionary<string, List<(Assembly Assembly, string FullName)>> typesByName = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, List<Type>> byName = new(StringComparer.Ordinal);
    private static int indexedAssemblyCount = -1;

    /// <summary>The type for <paramref name="name"/>; null with a reason when it is unknown or names several types.</summary>
    public static Type? Find(string name, out string? problem)
    {
        lock (Gate)
        {
            if (!byName.TryGetValue(name, out var types))
            {
                types = ComponentsNamed(name);
                if (types.Count == 0)
                {
                    LoadReferencedAssemblies();
                    if (AppDomain.CurrentDomain.GetAssemblies().Length != indexedAssemblyCount) Rebuild();
                    types = ComponentsNamed(name);
                }
                // An unknown name is looked for again next time: an assembly loaded since may hold it.
                if (types.Count > 0) byName[name] = types;
            }
            if (types.Count == 0)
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
        var index = new Dictionary<string, List<(Assembly, string)>>(StringComparer.Ordinal);
        foreach (var assembly in assemblies)
        {
            // The framework's assemblies cannot derive from our Component, and listing their types is most of the cost.
            if (assembly.IsDynamic || IsFrameworkAssembly(assembly.GetName().Name)) continue;
            if (!AddNamesFromMetadata(index, assembly))
            {
                foreach (var type in LoadableTypes(assembly))
                {
                    if (type.FullName is null) continue;
                    Add(index, type.Name, (assembly, type.FullName));
                    Add(index, type.FullName, (assembly, type.FullName));
                }
            }
        }
        typesByName = index;
        byName.Clear();
        indexedAssemblyCount = assemblies.Length;
    }

    /// <summary>The concrete component types with a constructor without parameters that go by <paramref name="name"/>.</summary>
    private static List<Type> ComponentsNamed(string name)
    {
        var found = new List<Type>(1);
        if (!typesByName.TryGetValue(name, out var named)) return found;
        foreach (var (assembly, fullName) in named)
        {
            Type? type;
            try
            {
                type = assembly.GetType(fullName, throwOnError: false);
            }
            catch (Exception exception) when (exception is TypeLoadException or FileNotFoundException or FileLoadException or BadImageFormatException)
            {
                // As when listing the types: one that cannot load is not a component a template can use.
                continue;
            }
            if (type is null || type.IsAbstract || type.IsGenericTypeDefinition || !typeof(Component).IsAssignableFrom(type)) continue;
            if (type.GetConstructor(Type.EmptyTypes) is null) continue;
            if (!found.Contains(type)) found.Add(type);
        }
        return found;
    }

    /// <summary>
    /// The names and full names of the types that may be components, read from the assembly's file without loading
    /// them; false when it has no readable file. Left out are those no template can make whatever they are: interfaces,
    /// abstract and generic types, and those built directly on a framework type, as <see cref="Component"/> is not one.
    /// </summary>
    private static bool AddNamesFromMetadata(Dictionary<string, List<(Assembly, string)>> index, Assembly assembly)
    {
        string location = assembly.Location;
        if (string.IsNullOrEmpty(location) || !File.Exists(location)) return false;
        try
        {
            using var stream = File.OpenRead(location);
            using var pe = new PEReader(stream, PEStreamOptions.PrefetchMetadata);
            if (!pe.HasMetadata) return false;
            var reader = pe.GetMetadataReader();
            var fullNames = new Dictionary<TypeDefinitionHandle, string>();
            foreach (var handle in reader.TypeDefinitions)
            {
                var definition = reader.GetTypeDefinition(handle);
                if ((definition.Attributes & (TypeAttributes.Interface | TypeAttributes.Abstract)) != 0 || definition.GetGenericParameters().Count > 0) continue;
                if (definition.BaseType.IsNil || IsFrameworkType(reader, definition.BaseType)) continue;
                string name = reader.GetString(definition.Name);
                string fullName = FullName(reader, handle, fullNames);
                Add(index, name, (assembly, fullName));
                Add(index, fullName, (assembly, fullName));
            }
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or BadImageFormatException or InvalidOperationException)
        {
            return false;
        }
    }

    private static bool IsFrameworkType(MetadataReader reader, EntityHandle type)
    {
        if (type.Kind != HandleKind.TypeReference) return false;
        var reference = reader.GetTypeReference((TypeReferenceHandle)type);
        return reader.StringComparer.StartsWith(reference.Namespace, "System") || reader.StringComparer.StartsWith(reference.Namespace, "Microsoft");
    }

    /// <summary>A type's name as <see cref="Type.FullName"/> gives it: namespace and name, nested types after their outer type and a '+'.</summary>
    private static string FullName(MetadataReader reader, TypeDefinitionHandle handle, Dictionary<TypeDefinitionHandle, string> known)
    {
        if (known.TryGetValue(handle, out var cached)) return cached;
        var definition = reader.GetTypeDefinition(handle);
        string name = reader.GetString(definition.Name);
        var outer = definition.GetDeclaringType();
        string fullName;
        if (!outer.IsNil)
            fullName = FullName(reader, outer, known) + "+" + name;
        else if (definition.Namespace.IsNil || reader.GetString(definition.Namespace) is not { Length: > 0 } space)
            fullName = name;
        else
            fullName = space + "." + name;
        known[handle] = fullName;
        return fullName;
    }

    private static void Add<T>(Dictionary<string, List<T>> index, string key, T item)
    {
        if (!index.TryGetValue(key, out var list)) index[key] = list = new List<T>(1);
        if (!list.Contains(item)) list.Add(item);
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
