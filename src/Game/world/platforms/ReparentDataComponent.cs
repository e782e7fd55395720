using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;

namespace Coastborne.Game.World.Platforms;

/// <summary>The objects riding a platform now, in the order they came; not saved.</summary>
public sealed class ReparentDataComponent : EntityDataComponent
{
    public List<IReparentable> ReparentedObjects { get; } = new();

    /// <summary>What riders become children of: the part that moves (an elevator's car), or the entity itself when unset.</summary>
    public Transform? PlatformTransform { get; set; }
}
