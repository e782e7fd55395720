using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Tests.Support;

namespace Coastborne.Game.Tests.Startup;

/// <summary>
/// A game dropped by the test reset must not stay reachable from a static: each one kept holds its island, meshes and
/// physics world, and the test host grew by gigabytes as whole-game tests piled them up.
/// </summary>
[Collection(WholeProcessCollection.Name)]
public sealed class GameResetLeakTests() : IslandGameTest("coastborne-reset-leak-")
{
    // Jitter's worker pool keeps its last tasks, and so the last stepped world, until the next parallel step.
    private static readonly string[] KnownHolders = ["Jitter2.Parallelization."];

    [Fact]
    public void AfterAPlayedGameIsReset_NoStaticReachesAnyOfItsSceneObjectsOrPhysicsWorlds()
    {
        PlayToTheLocation();
        Harness.RunSeconds(0.5f);
        GameBoot.Quit();
        Reboot();

        var holders = StaticLeakProbe.FieldsReaching(value => value is SceneObject or Jitter2.World)
            .Where(holder => !KnownHolders.Any(known => holder.StartsWith(known, StringComparison.Ordinal)))
            .ToList();

        Assert.True(holders.Count == 0, "statics that keep a dropped game:\n" + string.Join("\n", holders));
    }
}
