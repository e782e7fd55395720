/*
 * Runs the whole game headless and follows one citizen through a car hit, the fall and the walk
 * afterwards, then restarts the game and counts the citizens again. The number the towns report in
 * the log, summed by CitizensTheTownsMade, is compared with the entities that Citizens finds in
 * the scene. The order matters: the first game must quit before Reboot, and PlayToTheLocation must
 * run before citizens are counted.
 */
using System.Text.RegularExpressions;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Entities;
using Coastborne.Game.Tests.Startup;
using Coastborne.Game.Tests.Support;
using Coastborne.Game.Traffic.People;

namespace Coastborne.Game.Tests.Traffic.People;

/// <summary>The real game headless: the towns' citizens, one knocked down by a car, and a restart that makes them anew.</summary>
[Collection(WholeProcessCollection.Name)]
public sealed partial class PedestriansInTheGameTests() : IslandGameTest("coastborne-people-")
{
    [Fact]
    public void ACityCitizenHitByACar_FallsGetsUpAndWalksOn_AndARestartMakesAFreshSet()
    {
        PlayToTheLocation();
        int made = CitizensTheTownsMade();
        var citizens = Citizens();
        Assert.True(made >= 10);
        Assert.Equal(made, citizens.Count);
        // The lowest instance id makes the choice independent of the order in which the scene
        // lists its entities.
        var citizen = citizens.MinBy(c => c.GetInstanceId())!;
        var ragdoll = citizen.GetLogicComponent<SimpleHumanoidRagdollLogicComponent>()!;
        var agent = citizen.GetLogicComponent<SimpleHumanoidNavigationAgentLogicComponent>()!;

        citizen.SceneObject.GetComponentInChildren<SimpleHumanoidCollisionPoint>()!.OnCarHit(20f);
        Harness.RunSeconds(1f);
        Assert.Equal(RagdollState.Ragdolled, ragdoll.GetState());
        Harness.RunSeconds(14f);

        Assert.Equal(RagdollState.Animated, ragdoll.GetState());
        Assert.True(agent.Data!.AgentEnabled);
        string name = $"Pedestrian \"{citizen.TemplateName}#{citizen.GetInstanceId()}\"";
        Assert.Contains(Harness.Messages, m => m.Text == name + " knocked down at 20 km/h");
        Assert.Contains(Harness.Messages, m => m.Text.StartsWith(name + " stood up (face ", StringComparison.Ordinal));
        GameBoot.Quit();

        Reboot();
        PlayToTheLocation();
        Assert.Empty(Harness.Errors);
        // The sum must cover the new run alone: citizens or log lines kept from the first would
        // make the two counts differ.
        Assert.Equal(CitizensTheTownsMade(), Citizens().Count);
        Assert.Equal(PedestrianCensus.InLevel, Citizens().Count);
    }

    private int CitizensTheTownsMade() =>
        Harness.Messages.Select(m => TownLine().Match(m.Text)).Where(m => m.Success).Sum(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Entities already queued for destruction are left out, since they can still be found in the
    /// scene but no longer count as citizens.
    /// </summary>
    private static List<EntityController> Citizens() =>
        SceneManager.FindAll<EntityController>().Where(e => !e.IsDestroyQueued && (e.TemplateName == PedestrianObjects.ManTemplate || e.TemplateName == PedestrianObjects.WomanTemplate)).ToList();

    /// <summary>
    /// Group 1 is the number of citizens, so a line starting with Town "A": 12 citizens on gives
    /// 12. The anchor keeps out messages that merely quote such a line.
    /// </summary>
    [GeneratedRegex("^Town \"[^\"]+\": ([0-9]+) citizens on ")]
    private static partial Regex TownLine();
}
