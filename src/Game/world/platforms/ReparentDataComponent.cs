using Coastborne.Game.Entities;

namespace Coastborne.Game.World.Platforms;

/// <summary>The objects riding a platform now, in the order they came; not saved.</summary>
public sealed class ReparentDataComponent : EntityDataComponent
{
    public List<IReparentable> ReparentedObjects { get; } = new();
}
