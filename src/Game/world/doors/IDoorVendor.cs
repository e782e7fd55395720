using Coastborne.Game.Entities;

namespace Coastborne.Game.World.Doors;

/// <summary>Marks the logic of a vendor NPC: doors it walks through unlock for it and lock again behind the last one.</summary>
public interface IDoorVendor : IEntityLogicInterface
{
}
