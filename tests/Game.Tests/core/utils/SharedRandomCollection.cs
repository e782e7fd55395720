namespace Coastborne.Game.Tests.Core.Utils;

/// <summary>Tests that seed the shared random generator run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SharedRandomCollection
{
    public const string Name = "Shared random generator";
}
