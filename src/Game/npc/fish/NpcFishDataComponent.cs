using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Habitats;

namespace Coastborne.Game.Npc.Fish;

/// <summary>A fish: busy while it leaps or swims to a float, its agent and its habitat link.</summary>
public sealed class NpcFishDataComponent : EntityDataComponent
{
    public bool IsBusy { get; set; }

    public NpcFishNavigationAgentLogicComponent? NavigationAgent { get; set; }

    public NpcHabitatLogicComponent? HabitatLogic { get; set; }

    public bool MoveToRodNow { get; set; }
}
