namespace Coastborne.Game.Entities.World;

/// <summary>Payload of "on_manual_update": one object per entity, reused every frame so the tick allocates nothing.</summary>
public sealed class ManualUpdatePayload
{
    public float DeltaTime { get; internal set; }
}
