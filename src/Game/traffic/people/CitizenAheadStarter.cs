/*
 * Puts one town citizen on the ground ahead of the player's car when a distance was requested,
 * then follows it through a knockdown until it walks again. The request waits in a static slot
 * that the level start empties, so one request serves one level. OnUpdate holds the distance until
 * the player controls a player car, calls Place once, and from that same frame lets Follow advance
 * the stage. Place takes the citizen out of its town and Follow puts it back, so citizen and town
 * are both kept between frames.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Player.View;
using Coastborne.Game.Stations.Towns;

namespace Coastborne.Game.Traffic.People;

/// <summary>A distance ahead of the car asked for on the command line (<c>--citizen-ahead</c>), taken once.</summary>
public static class CitizenAheadRequest
{
    public const float MinMetres = 3f;
    public const float MaxMetres = 60f;

    private static float? requested;

    public static void Set(float metres) => requested = metres;

    public static float? Take()
    {
        var metres = requested;
        requested = null;
        return metres;
    }

    internal static void ResetForTests() => requested = null;
}

/// <summary>
/// <c>--citizen-ahead METRES</c>: once the player sits at a car's wheel, the nearest town's first citizen stands that
/// far ahead of the car, facing it, and waits there until something knocks it down; from then on it is one of its
/// town's walkers again. A scripted run of a car hitting a pedestrian needs no hunt through the traffic for one.
/// </summary>
public sealed class CitizenAheadStarter : LevelLogicPreplacedController
{
    /// <summary>
    /// Stages only move forward, at most one per update. Waiting comes first, so it is also the
    /// value before anything is placed.
    /// </summary>
    private enum Stage
    {
        Waiting,
        Down,
        Up,
        Done,
    }

    private float? pending;
    private EntityController? citizen;
    private TownLogicComponent? town;
    private Stage stage;

    public Func<float?> Requested { get; set; } = CitizenAheadRequest.Take;

    protected override void OnLevelStart() => pending = Requested();

    protected override void OnUpdate(float deltaTime)
    {
        if (pending is { } metres && LevelManager.Instance?.PlayerView is PlayerViewController { CurrentControlUnit: { IsPlayerCar: true } car })
        {
            // Cleared before Place, so a failed placement logs its error once and is not tried
            // again each frame.
            pending = null;
            Place(car.GetControlPoint(), metres);
        }
        if (citizen is null || stage == Stage.Done) return;
        // A citizen queued for destruction is let go here, which ends the watch before Follow can
        // touch it.
        if (citizen.IsDestroyQueued)
        {
            citizen = null;
            return;
        }
        Follow();
    }

    private void Place(Transform seat, float metres)
    {
        var forward = seat.Forward with { Y = 0f };
        // Flattening keeps the distance horizontal on a slope. A car pointing almost straight up
        // or down leaves a vector shorter than 0.001, too small to normalise, so +Z stands in.
        // With the seat at (10, 2, 5), forward (0, 0, 1) and 8 metres, the spot is (10, 2, 13).
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var at = seat.Position + forward * metres;
        (town, citizen) = NearestTownCitizen(at);
        if (citizen is null)
        {
            Log.Error("Citizen ahead: no town has a citizen to stand before the car");
            return;
        }
        // The ray covers 4 m above the seat's height to 6 m below it; if it hits nothing, the
        // citizen stays at seat height.
        if (PhysicsSystem.World.Raycast(at + Vector3.UnitY * 4f, -Vector3.UnitY, 10f, out var ground, PhysicsLayers.ObstacleMask, QueryTriggerMode.Ignore))
            at.Y = ground.Point.Y;
        // It stands still with no town to walk; it gets its town back once knocked down.
        citizen.GetLogicComponent<SimpleHumanoidLogicComponent>()?.SetCurrentTown(null);
        var agent = citizen.GetLogicComponent<SimpleHumanoidNavigationAgentLogicComponent>();
        agent?.Stop(false);
        if (agent?.Data?.Model is { } model) model.LocalPosition = model.LocalPosition with { Y = 0f };
        citizen.Transform.Position = at;
        // This yaw turns local +Z onto the reverse of the car's forward: forward (1, 0, 0) gives
        // -90 degrees, which points +Z at (-1, 0, 0), back at the car.
        citizen.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-forward.X, -forward.Z));
        PhysicsSystem.SyncColliders(citizen.SceneObject);
        stage = Stage.Waiting;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Citizen ahead: \"{Describe()}\" of \"{town?.Owner?.Name}\" stands {metres:0.#} m ahead of the car at ({at.X:0.0}, {at.Y:0.0}, {at.Z:0.0})"));
    }

    private void Follow()
    {
        var ragdoll = citizen!.GetLogicComponent<SimpleHumanoidRagdollLogicComponent>();
        switch (stage)
        {
            case Stage.Waiting when ragdoll?.IsStunned() == true:
                citizen.GetLogicComponent<SimpleHumanoidLogicComponent>()?.SetCurrentTown(town);
                stage = Stage.Down;
                break;
            // Compared with false rather than negated, so a missing ragdoll (null) does not count
            // as having got up.
            case Stage.Down when ragdoll?.IsStunned() == false:
                stage = Stage.Up;
                break;
            // Being on its feet is not enough: the citizen must be under way and faster than 0.5
            // before the run is reported as finished.
            case Stage.Up when citizen.GetLogicComponent<SimpleHumanoidNavigationAgentLogicComponent>()?.Data is { CurrentState: MoveState.InWay, CurrentVelocity: > 0.5f }:
                var at = citizen.Transform.Position;
                Log.Info(string.Create(CultureInfo.InvariantCulture, $"Citizen ahead: \"{Describe()}\" walks on from ({at.X:0.0}, {at.Y:0.0}, {at.Z:0.0})"));
                stage = Stage.Done;
                break;
        }
    }

    private string Describe() => citizen?.GetLogicComponent<SimpleHumanoidLogicComponent>()?.Describe() ?? "?";

    /// <summary>
    /// Distance is measured from the chosen spot to each town's own position, not to its citizens.
    /// Towns without a usable citizen are skipped, and the lowest instance id makes the pick within
    /// a town independent of pool order. Both results are null when no town qualifies.
    /// </summary>
    private static (TownLogicComponent?, EntityController?) NearestTownCitizen(Vector3 at)
    {
        TownLogicComponent? best = null;
        EntityController? chosen = null;
        float bestDistance = float.MaxValue;
        foreach (var candidate in SceneManager.FindAll<TownLogicComponent>())
        {
            var pool = candidate.Owner?.GetDataComponent<TownDataComponent>()?.CitizensPool;
            var first = pool?.Where(c => !c.IsDestroyQueued && c.GetLogicComponent<SimpleHumanoidRagdollLogicComponent>()?.IsStunned() != true)
                .MinBy(c => c.GetInstanceId());
            if (first is null) continue;
            float distance = Vector3.DistanceSquared(candidate.Transform.Position, at);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = candidate;
            chosen = first;
        }
        return (best, chosen);
    }
}
