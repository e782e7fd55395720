using System.Reflection;
using System.Runtime.CompilerServices;

namespace Coastborne.Engine.Time;

/// <summary>
/// Compiles the methods of the given types ahead of their first call. The first frame of play otherwise compiles
/// every tick, fixed step and getter the level's components run (some 300 methods, 15 ms); done on a worker behind the
/// loading screen, the frame finds them compiled. Types with a static constructor are skipped, so the warm-up runs none of
/// the game's code and cannot change what it does.
/// </summary>
public static class CodeWarmup
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Starts compiling on a worker; the task's result is how many methods it compiled.</summary>
    public static Task<int> Start(IEnumerable<Type> types)
    {
        var distinct = WithBaseTypes(types);
        return Task.Run(() => Prepare(distinct));
    }

    /// <summary>The types and their base types below <see cref="object"/>, once each.</summary>
    public static IReadOnlyList<Type> WithBaseTypes(IEnumerable<Type> types)
    {
        var seen = new HashSet<Type>();
        var ordered = new List<Type>();
        foreach (var type in types)
        {
            for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            {
                if (!seen.Add(t)) break;
                ordered.Add(t);
            }
        }
        return ordered;
    }

    public static int Prepare(IReadOnlyList<Type> types)
    {
        int compiled = 0;
        foreach (var type in types)
        {
            // Compiling ahead runs the type's static constructor, here and on this worker; one that makes a material or
            // reads a service must run where and when the game first uses the type, so such types are left alone.
            if (type.ContainsGenericParameters || type.TypeInitializer is not null) continue;
            MethodInfo[] methods;
            try
            {
                methods = type.GetMethods(Declared);
            }
            catch (Exception exception) when (exception is TypeLoadException or FileNotFoundException or FileLoadException)
            {
                continue;
            }
            foreach (var method in methods)
            {
                if (method.IsAbstract || method.ContainsGenericParameters) continue;
                if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) continue;
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    compiled++;
                }
                catch (Exception exception) when (exception is ArgumentException or InvalidOperationException or NotSupportedException or BadImageFormatException)
                {
                    // A method the runtime cannot compile ahead (an external one) is compiled at its first call, as always.
                }
            }
        }
        return compiled;
    }
}
