/*
 * Boots the real game and puts one animal in front of the standing player, to measure how far he
 * is moved off his spot. StandingPlayer starts the game and gives the start point and a level
 * forward direction, SpawnAnimal builds a body with its behaviour at a point on that line, and
 * Watch then steps the harness frame by frame and keeps the largest displacement. One test drives
 * the navigation agent by hand, the other hands a target to the wolf's own behaviour.
 * StandingPlayer has to come first, since spawning and the target lookup use the loaded location.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Npc.Animals;
using Coastborne.Game.Npc.Behavior;
using Coastborne.Game.Npc.Navigation;
using Coastborne.Game.Player.View;
using Coastborne.Game.Tests.Startup;
using Coastborne.Game.Tests.Support;

namespace Coastborne.Game.Tests.Npc;

/// <summary>Animals and the dog beside the standing player in the real game: they go round him or stop, never shove him along.</summary>
[Collection(WholeProcessCollection.Name)]
public sealed class AnimalsAroundThePlayerTests() : IslandGameTest("coastborne-animals-")
{
    [Theory]
    [InlineData("deer")]
    [InlineData("dog")]
    [InlineData("bear")]
    public void AnAnimalWalkingAtThePlayer_StepsRoundHimOrStops_WithoutShovingHimAlong(string kind)
    {
        var (player, start, forward) = StandingPlayer();
        // Facing him from 6 m ahead, sent to a point 6 m behind him: straight through where he stands.
        var animal = SpawnAnimal(kind, start + forward * 6f, -forward);
        // With its behaviour left on, the animal could give the agent moves of its own, and the
        // single MoveTo below would no longer decide the path.
        animal.GetLogicComponentByInterface<INpcBehavior>(searchChildren: true)!.Disable();
        var agent = animal.GetLogicComponent<NpcGroundNavigationAgentLogicComponent>()!;
        agent.SetSpeed(1.4f);
        agent.SetStopDistance(0.5f);
        // The way is 12 m; at 1.4 m/s the 8 s watched cover about 11 m, enough to reach him after
        // some 4 s and still get well past.
        agent.MoveTo(start - forward * 6f);

        float pushed = Watch(player, start, 8f);

        Assert.True(pushed < 0.1f, $"the {kind} pushed the player {pushed:0.00} m");
        // Round him and on, or stopped before him with its move ended: never left pressing on where he stands.
        float past = Vector3.Dot(animal.Transform.Position - start, -forward);
        Assert.True(past > 1f || agent.GetMoveState() != NpcNavigationMoveState.InWay, $"the {kind} is {past:0.0} m past the player and still on its way (angle {agent.Data.AngleToTarget:0.0}°, speed² {agent.Data.CurrentVelocity:0.00}, at {animal.Transform.Position}, player {player.Transform.Position}, facing {animal.Transform.Forward})");
        Assert.Empty(Harness.Errors);
    }

    [Fact]
    public void APredatorAfterThePlayer_BitesHimWhereHeStands()
    {
        var (player, start, forward) = StandingPlayer();
        var wolf = SpawnAnimal("wolf", start + forward * 8f, -forward);
        var target = ActiveTargetsManager.ActiveTargets.First(t => TargetTypes.Contains(t.GetTargetType(), TargetType.Player));
        wolf.GetLogicComponent<NpcAnimalBehaviorLogicComponent>(searchChildren: true)!.SetTarget(target);

        float pushed = Watch(player, start, 5f);

        Assert.True(pushed < 0.1f, $"the wolf pushed the player {pushed:0.00} m");
        Assert.Contains(Harness.Messages, m => m.Text.Contains("bit the player for", StringComparison.Ordinal));
        Assert.Empty(Harness.Errors);
    }

    private (PlayerViewController Player, Vector3 Start, Vector3 Forward) StandingPlayer()
    {
        PlayToTheLocation();
        var player = SceneManager.FindFirst<PlayerViewController>()!;
        Harness.RunSeconds(1f);
        // Flattened before it is normalised, so that points 6 or 8 m along it are at the player's
        // own height and at the true distance.
        var forward = player.Transform.Forward with { Y = 0f };
        return (player, player.Transform.Position, Vector3.Normalize(forward));
    }

    /// <summary>The farthest the player was moved off his spot, level, over the time.</summary>
    private float Watch(PlayerViewController player, Vector3 start, float seconds)
    {
        float worst = 0f;
        for (int i = 0; i < (int)(seconds / GameBootHarness.FrameTime); i++)
        {
            Harness.RunFrames(1);
            var moved = player.Transform.Position - start;
            moved.Y = 0f;
            // The maximum is kept, so a shove counts even if he slides back later.
            worst = MathF.Max(worst, moved.Length());
        }
        return worst;
    }

    private static EntityController SpawnAnimal(string kind, Vector3 at, Vector3 facing)
    {
        var entities = LevelEntitiesManager.Instance!;
        var template = GameDataModel.Animals[kind];
        var body = entities.CreateEntityByTemplateName(template.NpcEntity, null, resetTransform: true)!;
        body.Transform.Position = at;
        // Yaw turns +Z towards the facing: (0, 0, 1) gives 0 and (1, 0, 0) gives a quarter turn.
        body.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(facing.X, facing.Z), 0f, 0f);
        var behaviour = entities.CreateEntityByTemplateName(template.NpcBehaviorEntity, null, resetTransform: true)!;
        body.AddChildEntity(behaviour, zeroLocalPose: true);
        entities.RestorePendingEntities();
        Log.Info($"Test: {kind} at {at}");
        return body;
    }
}
