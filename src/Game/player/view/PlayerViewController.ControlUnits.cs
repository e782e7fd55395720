/*
 * Moves the player between walking and controlling a unit such as a car or boat. Entering switches
 * the character's own systems off, lends the unit's attack points to the player's target and hands
 * over control; exiting undoes this at a free exit point. CurrentControlUnit is the shared state:
 * it decides which unit may be exited and where speed and view angles come from. After an exit, a
 * short routine makes the unit ready for re-entry.
 */
using System.Collections;
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;

namespace Coastborne.Game.Player.View;

public sealed partial class PlayerViewController
{
    public const string NotCurrentUnitError = "controlUnit != _currentControlUnit";
    public const string NoExitPointError = "Cant exit from control unit - all exit points are unavailable";
    public const float ForcedExitHeight = 2f;
    public const float ReentryDelaySeconds = 0.1f;

    private readonly Collider[] exitOverlap = new Collider[1];
    private List<Transform>? keptTargetPoints;

    public IPlayerControlUnit? CurrentControlUnit { get; private set; }

    public IPlayerControlUnit? GetCurrentControlUnit() => CurrentControlUnit;

    /// <summary>
    /// Converts m/s to km/h, so 10 m/s gives 36; on foot or in another kind of unit the result is
    /// 0.
    /// </summary>
    public float GetVehicleSpeed() => CurrentControlUnit is { IsPlayerCar: true } car ? car.CurrentSpeed * 3.6f : 0f;

    public Vector3 GetViewEulerAngles() => CurrentControlUnit?.GetViewEulerAngles() ?? Movement?.GetCameraEulerAngles() ?? Vector3.Zero;

    /// <summary>Enters a unit; one already current is left first (by force), so the player is never in two.</summary>
    public void EnterControlUnit(IPlayerControlUnit unit)
    {
        if (CurrentControlUnit is { } current)
        {
            if (ReferenceEquals(current, unit)) return;
            // Leaving first also restores the player's own target points; otherwise
            // ApplyUnitAttackPoints would save the old unit's points as the player's.
            ExitControlUnit(current, force: true);
        }
        DeactivateForControlUnit();
        ApplyUnitAttackPoints(unit.GetAttackPoints());
        if (unit.IsPlayerCar) Movement?.EnterDriving();
        CurrentControlUnit = unit;
        unit.TakeControl();
    }

    /// <summary>Leaves the current unit at its first free exit point; true when the player is out.</summary>
    public bool ExitControlUnit(IPlayerControlUnit unit, bool force)
    {
        if (!ReferenceEquals(unit, CurrentControlUnit))
        {
            Log.Error(NotCurrentUnitError);
            return false;
        }
        if (!FindExitPoint(unit, out var exit))
        {
            Log.Error(NoExitPointError);
            // Nothing has changed yet at this point, so a refused exit leaves the player in
            // control of the unit.
            if (!force) return false;
            // The fallback is not tested for obstacles: a control point at height 1 puts the
            // player at height 3.
            exit = unit.GetControlPoint().Position + Vector3.UnitY * ForcedExitHeight;
        }
        unit.SetReentryReady(false);
        if (unit.IsPlayerCar) Movement?.ExitDriving();
        unit.ReleaseControl();
        CurrentControlUnit = null;
        Transform.Position = exit;
        Movement?.TeleportBody(exit);
        RestoreTargetPoints();
        ActivateCharacter();
        StartRoutine(ReentryReady(unit));
        return true;
    }

    private void DeactivateForControlUnit()
    {
        InputHandler?.Disable();
        Movement?.Deactivate();
        Cameras?.Deactivate();
        Hud?.HideHud();
        WorldInteraction?.ConstructionMode?.DisableMode();
        Equipment?.DisableUpdates();
    }

    private bool FindExitPoint(IPlayerControlUnit unit, out Vector3 exit)
    {
        // Half the collider's thickness, so 0.8 gives a radius of 0.4; without a mover it is 0.5.
        float radius = (Movement?.Mover?.ColliderThickness ?? 1f) * 0.5f;
        var world = PhysicsSystem.World;
        foreach (var point in unit.GetExitPoints())
        {
            var position = point.Position;
            // One hit is enough to reject a point, which is why the shared buffer holds a single
            // collider.
            if (world.OverlapSphere(position, radius, exitOverlap, PhysicsLayers.ObstacleMask, QueryTriggerMode.Ignore, Movement?.Mover?.Body) > 0) continue;
            var terrain = world.FindTerrain(position.X, position.Z);
            // Rejects points at or below the terrain surface, as with ground at 5 and a point at
            // 5; where there is no terrain the point passes.
            if (terrain is not null && terrain.SampleHeight(position.X, position.Z) >= position.Y) continue;
            exit = position;
            return true;
        }
        exit = default;
        return false;
    }

    private void ApplyUnitAttackPoints(IReadOnlyList<Transform> points)
    {
        // A unit without attack points leaves the target alone, and keptTargetPoints stays null so
        // the exit restores nothing.
        if (points.Count == 0 || Target is null) return;
        // Copied into a new list, so later changes to the target's list cannot alter what is
        // restored.
        keptTargetPoints = new List<Transform>(Target.GetCustomPoints());
        Target.SetCustomPoints(points);
    }

    private void RestoreTargetPoints()
    {
        if (keptTargetPoints is null || Target is null) return;
        Target.SetCustomPoints(keptTargetPoints);
        keptTargetPoints = null;
    }

    private static IEnumerator ReentryReady(IPlayerControlUnit unit)
    {
        yield return new WaitForSeconds(ReentryDelaySeconds);
        unit.SetReentryReady(true);
    }
}
