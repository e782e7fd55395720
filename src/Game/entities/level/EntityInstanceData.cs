namespace Coastborne.Game.Entities.Level;

/// <summary>One slot of the level's registry; slot i always has instance id i.</summary>
public sealed class EntityInstanceData
{
    public EntityInstanceData(int instanceId) => InstanceId = instanceId;

    public int InstanceId { get; }

    /// <summary>The id is taken (by an entity, or by a saved model while the scene is restored).</summary>
    public bool Busy { get; internal set; }

    /// <summary>The entity finished its restore and is saved.</summary>
    public bool Saveable { get; internal set; }

    public EntityController? Entity { get; internal set; }
}
