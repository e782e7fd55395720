using Coastborne.Game.Entities;

namespace Coastborne.Game.Inventory.Processing;

/// <summary>An object riding an assembly line and how far along it is (0 at the start, 1 at the end).</summary>
public sealed class AssemblyLineObject(EntityController entity, float progress)
{
    public EntityController Entity { get; } = entity;

    public float Progress { get; set; } = progress;
}
