/*
 * Plays a felled tree's end as one routine started by Begin: tip over, lie still, sink, then
 * destroy its own scene object. The rotation and position at the start of each phase are kept, and
 * each frame is worked out from them, so frame errors don't add up.
 */
using System.Collections;
using System.Numerics;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Game.World.Producers;

/// <summary>The felled tree's picture: it tips over faster and faster, lies a moment, then sinks into the ground and goes.</summary>
public sealed class FallingTree : Component
{
    public const float FallSeconds = 1.5f;
    public const float FallDegrees = 86f;
    public const float LieSeconds = 1.5f;
    public const float SinkSeconds = 2f;
    public const float SinkDepth = 3f;

    public void Begin(Vector3 worldAxis) => StartRoutine(Falling(Vector3.Normalize(worldAxis)));

    private IEnumerator Falling(Vector3 axis)
    {
        var standing = Transform.Rotation;
        for (float t = 0f; t < FallSeconds; t += GameTime.DeltaTime)
        {
            float share = t / FallSeconds;
            // The squared share gives the speeding up: halfway, at 0.75 s, the tree leans 86 *
            // 0.25 = 21.5 degrees. Multiplying by standing on the right applies the tilt about a
            // world axis.
            Transform.Rotation = Quaternion.CreateFromAxisAngle(axis, FallDegrees * share * share * MathF.PI / 180f) * standing;
            yield return null;
        }
        // The loop stops short of the full share, so the last angle is set here.
        Transform.Rotation = Quaternion.CreateFromAxisAngle(axis, FallDegrees * MathF.PI / 180f) * standing;
        yield return new WaitForSeconds(LieSeconds);
        var lying = Transform.Position;
        for (float t = 0f; t < SinkSeconds; t += GameTime.DeltaTime)
        {
            Transform.Position = lying - Vector3.UnitY * (SinkDepth * t / SinkSeconds);
            yield return null;
        }
        SceneObject.Destroy();
    }
}
