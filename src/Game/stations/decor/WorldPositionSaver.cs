using Coastborne.Engine.Scene;
using Coastborne.Game.Entities.World;

namespace Coastborne.Game.Stations.Decor;

/// <summary>Reads and applies its object's world position and Euler angles.</summary>
public sealed class WorldPositionSaver : Component
{
    public TransformSaveData GetTransformData() => TransformSaveData.Capture(Transform);

    public void ApplyTransformData(TransformSaveData? record) => TransformSaveData.Apply(record, Transform);
}
