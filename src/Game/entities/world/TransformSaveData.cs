/*
 * Carries a scene object's placement between a live transform and JSON: Capture then ToJson when
 * saving, FromJson then Apply when restoring.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.World;

/// <summary>A scene object's saved placement: "position" and "rotation" (Euler degrees).</summary>
public sealed class TransformSaveData
{
    /// <summary>
    /// Reading and writing share these keys, so a changed text no longer finds placements saved
    /// under the old one.
    /// </summary>
    public const string PositionKey = "position";
    public const string RotationKey = "rotation";

    public Vector3 Position { get; set; }

    public Vector3 Rotation { get; set; }

    /// <summary>
    /// Rotation is stored as Euler angles, so Apply has to convert it back to a quaternion before
    /// the transform takes it.
    /// </summary>
    public static TransformSaveData Capture(Transform transform) => new() { Position = transform.Position, Rotation = transform.EulerAnglesWorld };

    public static TransformSaveData FromJson(JsonNode node) => new() { Position = node.GetVector3(PositionKey), Rotation = node.GetVector3(RotationKey) };

    /// <summary>Puts the transform back where it was saved; a missing record changes nothing.</summary>
    public static void Apply(TransformSaveData? saved, Transform transform)
    {
        if (saved is null) return;
        transform.SetPositionAndRotation(saved.Position, EulerAngles.ToQuaternion(saved.Rotation));
    }

    public JsonNode ToJson()
    {
        var node = JsonNode.NewObject();
        node.SetVector3(Position, PositionKey);
        node.SetVector3(Rotation, RotationKey);
        return node;
    }
}
