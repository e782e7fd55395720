namespace Coastborne.Game.Tests.Entities.Navigation;

/// <summary>Tests that use the engine's scene, physics world and active navigation mesh run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class NavigationEngineCollection
{
    public const string Name = "Navigation engine state";
}
