using Coastborne.Game.Npc.Core;
using Coastborne.Game.Npc.Tasks;

namespace Coastborne.Game.Npc.Scenarios;

/// <summary>Something that hands NPCs work and takes it back.</summary>
public abstract class TaskGiver
{
    public abstract TaskSequence? GetTask(NpcLogicComponent npc);

    public abstract void ReleaseTask(NpcLogicComponent npc);
}
