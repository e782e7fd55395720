/*
 * Plays the real game up to the location, places one citizen 3 m in front of the player and sends
 * it to a point 4 m behind him. For eight seconds it steps the game frame by frame and keeps the
 * smallest distance between the two. The citizen has to get past without moving the player or
 * touching him, and the game must log no errors.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Player.View;
using Coastborne.Game.Tests.Startup;
using Coastborne.Game.Tests.Support;
using Coastborne.Game.Traffic.People;
using Xunit.Abstractions;

namespace Coastborne.Game.Tests.Traffic.People;

/// <summary>The real game headless: a citizen and the player meet face to face.</summary>
[Collection(WholeProcessCollection.Name)]
public sealed class CitizenMeetsPlayerTests(ITestOutputHelper output) : IslandGameTest("coastborne-citizen-player-")
{
    [Fact]
    public void ACitizenWalkingAtThePlayer_StepsRoundHim_WithoutShovingHimAlong()
    {
        // The shared generator's draws otherwise depend on the tests run before: the pet and the citizens would start elsewhere.
        Coastborne.Engine.Services.GameRandom.Seed(7);
        PlayToTheLocation();
        var player = (PlayerViewController)LevelManager.Instance!.PlayerView!;
        // The lowest instance id makes the choice independent of the order in which the scene
        // lists its entities.
        var citizen = SceneManager.FindAll<EntityController>().Where(e => !e.IsDestroyQueued && e.TemplateName == PedestrianObjects.ManTemplate).MinBy(c => c.GetInstanceId())!;
        var agent = citizen.GetLogicComponent<SimpleHumanoidNavigationAgentLogicComponent>()!;
        var body = player.SceneObject.GetComponent<RigidBodyComponent>()!.Body!;
        // Walked by hand here, not along its town's pavements.
        citizen.RemoveUpdatable(citizen.GetLogicComponent<SimpleHumanoidTrafficBehaviourLogicComponent>()!);
        // Lets the player come to rest before his position is taken as the reference.
        Harness.RunSeconds(1f);
        var stand = player.Transform.Position;
        var line = Vector3.Normalize(player.Transform.Forward with { Y = 0f });
        citizen.Transform.Position = stand + line * 3f;
        // A turn about Y by Atan2(x, z) points +Z along (x, z); with the line negated, the citizen
        // faces the player.
        citizen.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-line.X, -line.Z));
        var goal = stand - line * 4f;
        agent.SetDestination(goal, true);
        Harness.RunFrames(2);
        var start = body.Position;

        float nearest = float.MaxValue;
        // 480 frames, eight seconds at 60 a second.
        for (int frame = 0; frame < 8 * 60; frame++)
        {
            Harness.RunFrames(1);
            nearest = MathF.Min(nearest, Vector2.Distance(Flat(citizen.Transform.Position), Flat(body.Position)));
            if (frame % 30 == 0) output.WriteLine($"{frame / 60f:0.0} s: citizen {citizen.Transform.Position} player {body.Position}");
        }

        Assert.True(Vector3.Distance(body.Position, start) < 0.1f, $"the player was moved {Vector3.Distance(body.Position, start):0.00} m");
        // Measures progress along the walking line: the citizen starts at -3, passes the player at
        // 0 and aims for 4, so more than 2 means well past him. The message carries the agent's
        // state to show where it got stuck.
        Assert.True(Vector3.Dot(citizen.Transform.Position - stand, -line) > 2f,
            $"the citizen did not get past the player: at {citizen.Transform.Position}, {agent.GetState()}, agent {(agent.Data!.AgentEnabled ? "on" : "off")}, "
            + $"{citizen.GetLogicComponent<SimpleHumanoidRagdollLogicComponent>()!.GetState()}, blocker {agent.Data.Blocker?.Owner}");
        Assert.True(nearest > 0.6f, $"the citizen came within {nearest:0.00} m of the player");
        Assert.Empty(Harness.Errors);
    }

    /// <summary>
    /// Drops the height, so the distance is the one on the ground.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
