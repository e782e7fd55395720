using System.Numerics;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.Player.Movement;

/// <summary>A step sound every 2 m walked; on the ground the surface under the sensor picks grass or hard ground.</summary>
public sealed class FootstepSoundPlayer
{
    public const float StepDistance = 2f;
    public const string GrassMaterialName = "GrassTerrain";

    private readonly MovementSharedData data;
    private Vector3 lastPosition;
    private float distance;

    public FootstepSoundPlayer(MovementSharedData data)
    {
        this.data = data;
        lastPosition = data.CharacterTransform.Position;
    }

    public void Tick(float dt, PlayerSoundType type)
    {
        var position = data.CharacterTransform.Position;
        float step = data.MoveVelocity.Length() * dt;
        if (step == 0f || position == lastPosition)
        {
            distance = 0f;
        }
        else
        {
            distance += step;
            if (distance >= StepDistance)
            {
                distance = 0f;
                data.Player?.PlaySound(type == PlayerSoundType.GroundStep ? GroundStepType() : type);
            }
        }
        lastPosition = position;
    }

    private PlayerSoundType GroundStepType()
    {
        var ground = data.Mover.GroundCollider;
        if (ground is null) return PlayerSoundType.None;
        return string.Equals(ground.Material.Name, GrassMaterialName, StringComparison.Ordinal) ? PlayerSoundType.GroundStep : PlayerSoundType.GroundConcreteStep;
    }
}
