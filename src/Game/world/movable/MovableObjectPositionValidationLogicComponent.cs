using Coastborne.Game.Entities;

namespace Coastborne.Game.World.Movable;

/// <summary>Removes a loose object that has left the world (thrown off the map, fallen through it), checked once a minute.</summary>
public sealed class MovableObjectPositionValidationLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    public const float WorldLimitSquared = 75_000_000f;
    public const float CheckInterval = 60f;

    private float timer;

    public override void OnRestore() => Owner?.AddUpdatable(this);

    public void Update(float deltaTime)
    {
        timer -= deltaTime;
        if (timer > 0f) return;
        timer = CheckInterval;
        ValidatePosition();
    }

    public void ValidatePosition()
    {
        if (Owner is { } entity && entity.Transform.Position.LengthSquared() > WorldLimitSquared) entity.Destroy();
    }
}
