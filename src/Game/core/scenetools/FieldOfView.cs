/*
 * Polls a list of candidates from a coroutine and keeps the transforms that lie within the radius
 * and the cone. Start launches the routine, which waits and then calls UpdateDetections; that asks
 * IsInView about each candidate, adds new ones and then drops those that have left. Radius and
 * angle start at zero, so they must be set before a target at any distance is detected.
 */
using System.Collections;
using System.Numerics;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Core.SceneTools;

/// <summary>Keeps the list of targets inside a view cone in front of its object, re-checked every 0.2 s.</summary>
public sealed class FieldOfView : Component
{
    public const float UpdateDelay = 0.2f;

    private Routine? routine;

    public float ViewRadius { get; set; }

    /// <summary>The full cone angle in degrees.</summary>
    public float ViewAngle { get; set; }

    public List<IFieldOfViewTarget?> Targets { get; set; } = new();

    public List<Transform> DetectedTargetsList { get; } = new();

    protected override void Start() => routine = StartRoutine(FindTargetsWithDelay(UpdateDelay));

    protected override void OnDestroy() => StopRoutine(routine);

    public bool IsInView(Transform target)
    {
        var offset = target.Position - Transform.Position;
        float distance = offset.Length();
        if (distance > ViewRadius) return false;
        // A target at the same position has no direction, and dividing by zero would give NaN, so
        // it counts as seen at any angle.
        if (distance <= 0f) return true;
        // Rounding can push the dot product just past 1, where Acos returns NaN and a target
        // straight ahead would be missed.
        float cosine = Math.Clamp(Vector3.Dot(Transform.Forward, offset / distance), -1f, 1f);
        // With ViewAngle 90, a target 44 degrees off the forward axis is seen and one at 46 is
        // not.
        return MathF.Acos(cosine) * 180f / MathF.PI < ViewAngle / 2f;
    }

    public void UpdateDetections()
    {
        for (int i = 0; i < Targets.Count; i++)
        {
            var target = Targets[i]?.GetTransform();
            if (target is null || target.SceneObject.IsDestroyed) continue;
            if (IsInView(target) && !DetectedTargetsList.Contains(target)) DetectedTargetsList.Add(target);
        }
        // Runs backwards so that RemoveAt shifts only entries already checked.
        for (int i = DetectedTargetsList.Count - 1; i >= 0; i--)
        {
            var detected = DetectedTargetsList[i];
            if (detected.SceneObject.IsDestroyed || !IsInView(detected)) DetectedTargetsList.RemoveAt(i);
        }
    }

    /// <summary>The horizontal unit direction at an angle in degrees; a local angle is turned by the object's own heading.</summary>
    public Vector3 DirectionFromAngle(float angle, bool global)
    {
        if (!global) angle += Transform.EulerAnglesWorld.Y;
        // Angle 0 gives +Z and 90 gives +X, hence sine for X.
        float radians = angle * MathF.PI / 180f;
        return new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
    }

    private IEnumerator FindTargetsWithDelay(float delay)
    {
        var wait = new WaitForSeconds(delay);
        while (true)
        {
            yield return wait;
            UpdateDetections();
        }
    }
}
