using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Constructions;

/// <summary>A piece's finishes: the renovation item applied to its surface 0 or 1 (the null item when none).</summary>
public interface IConstructionSurfaceItems : IEntityLogicInterface
{
    ItemBase GetSurfaceItem(int surface);
}
