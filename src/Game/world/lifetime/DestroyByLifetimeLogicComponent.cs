using Coastborne.Game.Entities;

namespace Coastborne.Game.World.Lifetime;

/// <summary>Ties a lifetime to the entity: it runs from the first restore, restarts at a throw, and its end destroys the entity.</summary>
public sealed class DestroyByLifetimeLogicComponent : EntityLogicComponent
{
    public const string ON_OBJECT_WAS_THROWED = "on_object_was_throwed";

    private LifetimeLogicComponent? lifetime;

    public override void OnInit() => lifetime = Owner?.GetLogicComponent<LifetimeLogicComponent>();

    public override void OnRestore() => lifetime?.StartLifetime();

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, LifetimeLogicComponent.LIFE_TIME_EXPIRED)) Owner?.Destroy();
        else if (IsEvent(name, ON_OBJECT_WAS_THROWED)) lifetime?.ResetLifetime();
    }
}
