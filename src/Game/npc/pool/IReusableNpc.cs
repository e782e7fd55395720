using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Records;

namespace Coastborne.Game.Npc.Pool;

/// <summary>An NPC body that can be parked in the pool and handed out again.</summary>
public interface IReusableNpc : IEntityLogicInterface
{
    EntityController? GetEntity();

    /// <summary>Parks the NPC: everything stops and it is hidden.</summary>
    void Deactivate();

    void Activate();

    NpcReusableData? TakeSnapshot();

    void ApplySnapshot(NpcReusableData? snapshot);

    NpcType GetNpcType();

    bool IsAlive();
}
