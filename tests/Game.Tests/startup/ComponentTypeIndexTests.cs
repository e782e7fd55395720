/*
 * Checks the component name index against plain reflection. The first test lists the types of the
 * engine, game and test assemblies, sorts their names into usable and other ones, and expects Find
 * to agree on both groups. The second uses small probe types to pin down single rules, such as
 * nested names, abstract types and letter case. Find returns a type with no problem text, or null
 * with the reason.
 */
using System.Reflection;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Templates;

namespace Coastborne.Game.Tests.Startup;

/// <summary>Templates name component types; the index reads names from the assemblies' files and loads a name's types when first asked.</summary>
public sealed class ComponentTypeIndexTests
{
    [Fact]
    public void EveryNameOfTheGamesAssemblies_FindsWhatListingEveryTypeFinds()
    {
        var assemblies = new[] { typeof(Component).Assembly, typeof(Coastborne.Game.World.Island.IslandBuilder).Assembly, typeof(ComponentTypeIndexTests).Assembly };
        var expected = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
        var otherNames = new HashSet<string>(StringComparer.Ordinal);
        foreach (var type in assemblies.SelectMany(assembly => assembly.GetTypes()))
        {
            // A template can only make a concrete, non-generic component with a public constructor
            // that takes no arguments; types that miss any of these go to the other names.
            bool usable = !type.IsAbstract && !type.IsGenericTypeDefinition && typeof(Component).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null;
            foreach (string name in new[] { type.Name, type.FullName! })
            {
                if (!usable)
                {
                    otherNames.Add(name);
                    continue;
                }
                if (!expected.TryGetValue(name, out var list))
                    expected[name] = list = [];
                // A type without a namespace has the same short and full name, and without this
                // check it would be listed twice and look ambiguous.
                if (!list.Contains(type))
                    list.Add(type);
            }
        }
        // Keeps the loops below from passing on an almost empty list.
        Assert.True(expected.Count > 500, $"{expected.Count} component names");
        Assert.Contains(expected.Keys, name => name.Contains('+')); // nested component types are found by their full names

        foreach (var (name, types) in expected)
        {
            var found = ComponentTypeIndex.Find(name, out string? problem);
            // A name held by one type must give that very type. A short name shared by several,
            // say in two namespaces, must give none and be reported as ambiguous.
            if (types.Count == 1)
                Assert.True(ReferenceEquals(types[0], found), $"{name}: {found?.FullName ?? problem}");
            else
                Assert.True(found is null && problem!.Contains("ambiguous", StringComparison.Ordinal), $"{name}: {found?.FullName ?? problem}");
        }
        // A name can belong to both a usable and an unusable type, and then the usable one is
        // found, so such names are left out. The limit of 2000 bounds the work.
        foreach (string name in otherNames.Where(name => !expected.ContainsKey(name)).Take(2000))
        {
            Assert.Null(ComponentTypeIndex.Find(name, out string? problem));
            Assert.Contains("unknown component type", problem);
        }
    }

    public sealed class NestedProbe : Component;

    public abstract class AbstractProbe : Component;

    /// <summary>
    /// Its only constructor takes an argument, so the index must not offer it although it is a
    /// concrete component.
    /// </summary>
    public sealed class ProbeWithArguments(int value) : Component
    {
        public int Value => value;
    }

    [Theory]
    [InlineData(nameof(NestedProbe), true)]
    [InlineData("Coastborne.Game.Tests.Startup.ComponentTypeIndexTests+NestedProbe", true)]
    [InlineData("Coastborne.Game.Tests.Startup.ComponentTypeIndexTests.NestedProbe", false)] // a nested type's full name has a '+'
    [InlineData(nameof(AbstractProbe), false)]
    [InlineData(nameof(ProbeWithArguments), false)]
    [InlineData(nameof(ComponentTypeIndexTests), false)] // not a component
    [InlineData("nestedprobe", false)] // names are matched exactly
    public void ANameIsAComponentType_OnlyWhenATemplateCouldMakeIt(string name, bool found)
    {
        var type = ComponentTypeIndex.Find(name, out string? problem);
        Assert.Equal(found, type is not null);
        Assert.Equal(found, problem is null);
        if (found)
            Assert.Equal(typeof(NestedProbe), type);
    }
}
