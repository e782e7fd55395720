using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.Player.Movement;

/// <summary>A step sound every 2 m walked; on the ground the surface under the sensor picks a soft step (grass, sand) or a hard one.</summary>
public sealed class FootstepSoundPlayer
{
    public const float StepDistance = 2f;
    public const string GrassMaterialName = "GrassTerrain";
    public const string SandMaterialName = "SandTerrain";

    private readonly MovementSharedData data;
    private Vector3 lastPosition;
    private float distance;
    private string lastGround = string.Empty;

    public FootstepSoundPlayer(MovementSharedData data)
    {
        this.data = data;
        lastPosition = data.CharacterTransform.Position;
    }

    public void Tick(float dt, PlayerSoundType type)
    {
        var position = data.CharacterTransform.Position;
        float step = data.MoveVelocity.Length() * dt;
        if (step == 0f)
        {
            distance = 0f;
        }
        // A frame without a physics step leaves the body where it was: it neither counts nor restarts the stride.
        else if (position != lastPosition)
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
        if (data.Mover.GroundMaterial is not { } ground) return PlayerSoundType.None;
        if (ground.Name != lastGround)
        {
            lastGround = ground.Name;
            Log.Info($"Steps on {ground.Name} ({(IsSoft(ground.Name) ? "soft" : "hard")})");
        }
        return IsSoft(ground.Name) ? PlayerSoundType.GroundStep : PlayerSoundType.GroundConcreteStep;
    }

    public static bool IsSoft(string materialName) => materialName is GrassMaterialName or SandMaterialName;
}
