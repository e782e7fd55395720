using Coastborne.Game.Core.Data.Items;

namespace Coastborne.Game.Building.Surfaces;

/// <summary>One side of a piece: its type, set on the template, and the renovation item applied to it.</summary>
public sealed class SurfaceData
{
    public SurfaceData(ConstructionSurfaceType type) => SurfaceType = type;

    public ConstructionSurfaceType SurfaceType { get; }

    public ItemBase Item { get; set; } = NullItemBase.Instance;
}
