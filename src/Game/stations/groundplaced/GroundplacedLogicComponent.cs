using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Stations.Groundplaced;

/// <summary>Poses a ground-placed object; a long tap on it does nothing.</summary>
public sealed class GroundplacedLogicComponent : EntityLogicComponent
{
    public void SetPose(Vector3 position, Vector3 eulerAngles)
    {
        if (Owner is null) return;
        Owner.Transform.SetPositionAndRotation(position, EulerAngles.ToQuaternion(eulerAngles));
        Owner.RegisterForSave();
    }
}
