/*
 * Moves an aircraft along its airport's waypoint circuit by writing its transform directly, with
 * no physics. SetAirport supplies the circuit, OnRestore marks the aircraft ready, and the later
 * of the two calls BeginLeg. BeginLeg loads the leg's speeds, wait and turn from the settings on
 * its two waypoints; Update then turns, waits and advances until the end is near, and NextLeg
 * picks the next leg. The leg fields belong together, so a new leg must go through BeginLeg.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Traffic.Air;

/// <summary>
/// Flies an aircraft round its airport's waypoints by placing it: each leg it turns toward the next waypoint over
/// the leg's turn time, holds for the start's wait, then moves along the straight line, its speed going from the
/// start's to the end's as the leg is flown; it follows each waypoint's first link, or starts the circuit again.
/// </summary>
public sealed class AircraftLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    public const float ArrivalDistance = 1f;

    private AirportController? airport;
    private IReadOnlyList<TrafficNavigationWaypoint> waypoints = Array.Empty<TrafficNavigationWaypoint>();
    private TrafficNavigationWaypoint? from;
    private TrafficNavigationWaypoint? to;
    private AirportNavigationWaypointController? fromSettings;
    private AirportNavigationWaypointController? toSettings;
    private Vector3 legStart;
    private float legLength;
    private float flown;
    private float fromSpeed;
    private float toSpeed;
    private float wait;
    private float toPitch;
    private Quaternion turnFrom;
    private Quaternion turnTo;
    private float turnTime;
    private float turned;
    private bool restored;

    public float Speed { get; private set; }

    public float RemainingWait => wait;

    public TrafficNavigationWaypoint? LegEnd => to;

    public override void OnInit() => Owner?.AddUpdatable(this);

    public override void OnRestore()
    {
        restored = true;
        if (airport is not null) BeginLeg();
    }

    /// <summary>Takes the airport's circuit from its first two waypoints; an aircraft already restored sets off at once.</summary>
    public void SetAirport(AirportController owner)
    {
        airport = owner;
        waypoints = owner.GetWaypoints();
        ResetCircuit();
        if (restored) BeginLeg();
    }

    public float GetSpeed() => Speed;

    /// <summary>Uses up <paramref name="dt"/> of the wait; false once none is left.</summary>
    public bool ConsumeWait(float dt)
    {
        // This draws on the same wait that Update counts down, so using both shortens the hold.
        // The call that uses up the last of the wait still returns true.
        if (wait <= 0f) return false;
        wait -= dt;
        return true;
    }

    public void Update(float deltaTime)
    {
        if (to is null) return;
        // Turning comes before the wait check, so the two run side by side; a turn longer than the
        // wait is finished while the aircraft is already moving.
        Turn(deltaTime);
        var at = Transform.Position;
        if (Vector3.Distance(at, to.GetTransform().Position) < ArrivalDistance)
        {
            NextLeg();
            return;
        }
        if (wait > 0f)
        {
            wait -= deltaTime;
            return;
        }
        // Speed follows distance, not time: from 10 to 30 over a leg of 200, it is 15 once 50 has
        // been flown. A leg of no length takes the end speed and skips the division.
        Speed = legLength > 0f ? fromSpeed + (toSpeed - fromSpeed) * Math.Clamp(flown / legLength, 0f, 1f) : toSpeed;
        flown += Speed * deltaTime;
        Transform.Position = Vector3.Lerp(legStart, to.GetTransform().Position, legLength > 0f ? Math.Clamp(flown / legLength, 0f, 1f) : 1f);
    }

    private void ResetCircuit()
    {
        if (waypoints.Count < 2) return;
        from = waypoints[0];
        to = waypoints[1];
        // Restarting sets the leg's start to the first waypoint itself, so BeginLeg places the
        // aircraft there wherever the last leg ended.
        legStart = from.GetTransform().Position;
    }

    private void NextLeg()
    {
        var links = to!.GetLinkedWaypoints();
        if (links.Count > 0 && links[0] is { } next)
        {
            from = to;
            to = next;
            // Arrival counts within ArrivalDistance of the waypoint, so the new leg starts from
            // where the aircraft is and it does not jump.
            legStart = Transform.Position;
        }
        else
        {
            ResetCircuit();
        }
        BeginLeg();
    }

    private void BeginLeg()
    {
        if (from is null || to is null) return;
        fromSettings = from.GetComponent<AirportNavigationWaypointController>();
        toSettings = to.GetComponent<AirportNavigationWaypointController>();
        // A waypoint without airport settings counts as zero speed, wait, turn time and pitch.
        // Wait and turn time come from the leg's start, the nose pitch from its end.
        fromSpeed = fromSettings?._targetSpeed ?? 0f;
        toSpeed = toSettings?._targetSpeed ?? 0f;
        wait = fromSettings?._waitTime ?? 0f;
        toPitch = toSettings?._pitchAngle ?? 0f;
        var target = to.GetTransform().Position;
        legLength = Vector3.Distance(legStart, target);
        flown = 0f;
        Speed = fromSpeed;
        Transform.Position = legStart;
        var flat = new Vector3(target.X - legStart.X, 0f, target.Z - legStart.Z);
        // Yaw is measured from +Z toward +X, so a leg along +X gives 90. A vertical leg has no
        // direction on the ground and keeps the present heading.
        float yaw = flat.LengthSquared() > 1e-6f ? MathF.Atan2(flat.X, flat.Z) * 180f / MathF.PI : EulerAngles.FromQuaternion(Transform.Rotation).Y;
        if (yaw > 180f) yaw -= 360f;
        turnFrom = Transform.Rotation;
        turnTo = EulerAngles.ToQuaternion(new Vector3(toPitch, yaw, 0f));
        turnTime = fromSettings?._turnTime ?? 0f;
        turned = 0f;
        // Turn returns at once when there is no turn time, which also spares it a division by
        // zero, so the final rotation has to be set here.
        if (turnTime <= 0f) Transform.Rotation = turnTo;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Aircraft \"{0}\" leg {1} -> {2}", AircraftName(), IndexOf(from), IndexOf(to)));
    }

    private void Turn(float dt)
    {
        if (turned >= turnTime) return;
        turned = MathF.Min(turnTime, turned + dt);
        Transform.Rotation = Quaternion.Slerp(turnFrom, turnTo, turned / turnTime);
    }

    private int IndexOf(TrafficNavigationWaypoint waypoint)
    {
        for (int i = 0; i < waypoints.Count; i++)
            if (ReferenceEquals(waypoints[i], waypoint)) return i;
        return -1;
    }

    private string AircraftName() => Owner is null ? SceneObject.Name : Owner.UniqueId.Length > 0 ? Owner.UniqueId : Owner.Name;
}
