/*
 * Drives a boat to the cove without a player's hand, working the same panel widget a player would.
 * OnUpdate runs a stage machine: Board gets the player to the helm, Crank starts the outboard,
 * Steer follows the harbour's route and then the cove, and Finish stops the engine and logs the
 * totals. Stages move one way, from Boarding to Done. An update does nothing while the manager,
 * boat, proxy or, once boarded, the panel is missing, so the pilot waits for them instead of
 * failing.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Player.View;
using Coastborne.Game.Vehicles.Boats.Ui;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>
/// <c>--test-boat</c>: once the island is up the player is at the first boat's helm (boarded if he is not; 10 L in
/// a tank under 1 L), and a pilot works the panel's engine button and sliders along the way 40 m off the shore to
/// the cove, stops there and logs the trip.
/// </summary>
public sealed class TestBoatPilot : LevelLogicPreplacedController
{
    public const float StartFuel = 10f;
    public const float ReachedDistance = 15f;
    public const float SlowDistance = 40f;
    public const float StopDistance = 6f;
    /// <summary>
    /// The heading error that gives full steering: 17.5 degrees off gives half lock, 35 or more
    /// gives full.
    /// </summary>
    public const float FullLockDegrees = 35f;
    public const float StoppedKmh = 1f;

    private enum Stage { Off, Boarding, Cranking, Driving, Stopping, Done }

    private Stage stage = Stage.Off;
    /// <summary>
    /// Index into the harbour's route; at or past its end, Steer aims for the cove.
    /// </summary>
    private int next;
    /// <summary>
    /// Seconds at the helm since boarding, cranking included.
    /// </summary>
    private float time;
    private float crank;
    private float distance;
    private float top;
    /// <summary>
    /// The position at the previous counted update; Board sets it, so the first step isn't measured
    /// from the world's origin.
    /// </summary>
    private Vector3 last;

    public PlayerVehicleManager? Manager { get; set; }

    public BoatHarbour? Harbour { get; set; }

    /// <summary>Whether this start takes the test trip; the command line's request unless set.</summary>
    public Func<bool> Requested { get; set; } = TestBoatRequest.Take;

    protected override void OnLevelStart()
    {
        // The default request clears itself when read, so one request gives one trip.
        stage = Requested() ? Stage.Boarding : Stage.Off;
        Manager ??= LevelManager.Instance?.GetLevelLogic<PlayerVehicleManager>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (stage is Stage.Off or Stage.Done || LevelManager.Instance?.PlayerView is not PlayerViewController player) return;
        if (Boat() is not { } part || part.GetVehicle() is not { } boat) return;
        var proxy = boat.GetLogicComponent<BoatPlayerProxyLogicComponent>(searchChildren: true);
        if (proxy is null) return;
        if (stage == Stage.Boarding)
        {
            Board(player, proxy, boat);
            return;
        }
        // Away from the helm the clock, the distance and the stage stand still.
        if (!ReferenceEquals(player.CurrentControlUnit, proxy) || Controls(proxy) is not { } controls) return;
        time += deltaTime;
        var at = boat.Transform.Position;
        // Measured flat, so bobbing on the waves adds nothing to the trip.
        distance += Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(last.X, last.Z));
        last = at;
        // From metres per second to km/h: 10 becomes 36.
        float speed = (proxy.CurrentSpeed) * 3.6f;
        if (speed > top) top = speed;
        var engine = boat.GetLogicComponent<BoatEngineLogicComponent>(searchChildren: true);
        switch (stage)
        {
            case Stage.Cranking:
                Crank(controls, engine, deltaTime);
                break;
            case Stage.Driving:
                Steer(controls, boat.Transform.Forward, at);
                break;
            case Stage.Stopping:
                controls._accelerationAxis?.DragObject?.Hold(0f);
                controls._turnAxis?.DragObject?.Hold(0f);
                // The time limit counts from boarding, not from the start of this stage, so a boat
                // that never quite comes to rest still finishes.
                if (speed < StoppedKmh || time > 600f) Finish(controls, engine, at);
                break;
        }
    }

    /// <summary>Where the trip ended, at the save the quit makes: the next start finds the boat there.</summary>
    protected override void OnSave()
    {
        if (stage != Stage.Done || Boat()?.GetVehicle() is not { } boat) return;
        var at = boat.Transform.Position;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Test boat: saved at ({0:0.0}, {1:0.0}, {2:0.0})", at.X, at.Y, at.Z));
    }

    private PlayerVehicleLogicComponent? Boat()
    {
        if (Manager is null) return null;
        // Returns on the first pass: the first boat listed is the one tested.
        foreach (var vehicle in Manager.GetVehiclesOfType(PlayerVehicleType.Boat)) return vehicle;
        return null;
    }

    private void Board(PlayerViewController player, BoatPlayerProxyLogicComponent proxy, Entities.EntityController boat)
    {
        // Boarding may take several updates; the test keeps a retry from topping up a tank that
        // already holds 1 L or more.
        if (boat.GetLogicComponent<BoatFuelTankLogicComponent>(searchChildren: true) is { } tank && tank.GetFuelAmount() < 1f) tank.AddFuel(StartFuel);
        if (!ReferenceEquals(player.CurrentControlUnit, proxy))
        {
            // The player is controlling something else; wait until he is free.
            if (player.CurrentControlUnit is not null) return;
            // The helm's use box, as a player on the jetty pressing E there; afloat this boards.
            foreach (var point in boat.SceneObject.GetComponentsInChildren<InteractionPoint>())
            {
                if (point.LinkId == PlayerVehicleLogicComponent.CabinLinkId) point.Interact(player);
            }
            // The use didn't give him the helm, so the stage stays at Boarding and the next update
            // tries again.
            if (!ReferenceEquals(player.CurrentControlUnit, proxy)) return;
        }
        last = boat.Transform.Position;
        next = NearestRoutePoint(last);
        stage = Stage.Cranking;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Test boat: \"{0}\" at ({1:0.0}, {2:0.0}, {3:0.0}), {4} points to the cove", CarNames.Of(boat), last.X, last.Y, last.Z, (Harbour?.Route.Count ?? 0) - next));
    }

    private static BasicBoatControlsWidget? Controls(BoatPlayerProxyLogicComponent proxy)
        => proxy.Data.PlayerControlEntity?.GetDataComponent<PlayerBoatControlDataComponent>()?.BoatControlPanel?._basicBoatControls;

    /// <summary>The engine button held until the outboard runs; a failed start is let go and tried again.</summary>
    private void Crank(BasicBoatControlsWidget controls, BoatEngineLogicComponent? engine, float deltaTime)
    {
        if (engine is null) return;
        if (engine.IsEngineOn())
        {
            controls.EnginePressed(false);
            stage = Stage.Driving;
            return;
        }
        if (!engine.IsIgniting())
        {
            // After an earlier attempt the button is let go first, so that what follows is a new
            // press; on the very first attempt there is nothing to release.
            if (crank > 0f) controls.EnginePressed(false);
            controls.EnginePressed(true);
        }
        crank += deltaTime;
    }

    private void Steer(BasicBoatControlsWidget controls, Vector3 forward, Vector3 at)
    {
        var route = Harbour?.Route;
        // Without a harbour the goal is the boat's own place, so the gap is 0 and the trip stops
        // at once.
        var goal = next < (route?.Count ?? 0) ? route![next] : Harbour?.Cove ?? at;
        bool last = route is null || next >= route.Count;
        var to = new Vector2(goal.X - at.X, goal.Z - at.Z);
        float gap = to.Length();
        // Moves on to the next point and leaves the sliders alone until the next update, which
        // aims at the new goal.
        if (!last && gap < ReachedDistance)
        {
            next++;
            return;
        }
        if (last && gap < StopDistance)
        {
            stage = Stage.Stopping;
            return;
        }
        // Both angles are measured from +Z toward +X, so a boat facing +X has heading 90. The
        // arguments must keep the same order in both lines or the difference is meaningless.
        float heading = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        float wanted = MathF.Atan2(to.X, to.Y) * 180f / MathF.PI;
        float turn = Cameras.PlayerCarCameraViewComponent.DeltaAngle(heading, wanted);
        controls._turnAxis?.DragObject?.Hold(Math.Clamp(turn / FullLockDegrees, -1f, 1f));
        // Eases off on the last leg: 20 m out gives 0.5, and 8 m out would give 0.2 but is held at
        // 0.25 so the boat keeps moving.
        float throttle = last && gap < SlowDistance ? Math.Clamp(gap / SlowDistance, 0.25f, 1f) : 1f;
        // Slows for a sharp turn; a lower throttle from the approach is kept.
        if (MathF.Abs(turn) > 60f) throttle = MathF.Min(throttle, 0.4f);
        controls._accelerationAxis?.DragObject?.Hold(throttle);
    }

    private void Finish(BasicBoatControlsWidget controls, BoatEngineLogicComponent? engine, Vector3 at)
    {
        // A press toggles the engine, so it is sent only to one that runs.
        if (engine?.IsEngineOn() == true)
        {
            controls.EnginePressed(true);
            controls.EnginePressed(false);
        }
        stage = Stage.Done;
        var cove = Harbour?.Cove ?? at;
        float off = Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(cove.X, cove.Z));
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Test boat done: {0:0} m in {1:0.0} s, top {2:0} km/h, {3:0.0} m from the cove", distance, time, top, off));
    }

    /// <summary>
    /// Picks the point to head for first. Of five points, a boat nearest index 1 starts with 2, and
    /// one nearest index 4 keeps 4, the last. Without a route it returns 0.
    /// </summary>
    private int NearestRoutePoint(Vector3 at)
    {
        var route = Harbour?.Route;
        if (route is null || route.Count == 0) return 0;
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < route.Count; i++)
        {
            // Squared distances order the points just as well, without a root; on a tie the
            // earlier point stays.
            float d = Vector2.DistanceSquared(new Vector2(route[i].X, route[i].Z), new Vector2(at.X, at.Z));
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = i;
        }
        // The nearest point may lie behind: the next one leads on toward the cove.
        return Math.Min(best + 1, route.Count - 1);
    }
}
