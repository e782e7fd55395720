using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Npc.Tasks;

namespace Coastborne.Game.Npc.Scenarios;

/// <summary>
/// A location's scenarios: hands each free one to one NPC at a time, the highest priority first and by role, and
/// rests it for its cooldown once handed back. A slot is free, held by one NPC, or cooling down.
/// </summary>
public sealed class LocationScenariosManager : TaskGiver
{
    private readonly List<ScenarioSlot> free = [];
    private readonly Dictionary<NpcLogicComponent, ScenarioSlot> assigned = [];
    private readonly List<ScenarioSlot> cooling = [];
    private readonly List<ScenarioSlot> candidates = [];

    public IReadOnlyList<ScenarioSlot> FreeSlots => free;

    public int AssignedCount => assigned.Count;

    public ScenarioSlot? GetHeldSlot(NpcLogicComponent npc) => assigned.GetValueOrDefault(npc);

    public IReadOnlyList<ScenarioSlot> CoolingSlots => cooling;

    public void Load(string setName)
    {
        free.Clear();
        assigned.Clear();
        cooling.Clear();
        if (!GameDataModel.BehaviourScenarios.TryGetValue(setName, out var set)) return;
        foreach (var scenario in set.Scenarios) free.Add(new ScenarioSlot(scenario));
    }

    public override TaskSequence? GetTask(NpcLogicComponent npc)
    {
        ReleaseTask(npc);
        string role = npc.GetRole();
        int best = 0;
        candidates.Clear();
        foreach (var slot in free)
        {
            if (!slot.MatchesRole(role)) continue;
            int priority = slot.GetPriority();
            if (priority == best)
            {
                candidates.Add(slot);
            }
            else if (priority > best)
            {
                candidates.Clear();
                candidates.Add(slot);
                best = priority;
            }
        }
        if (candidates.Count == 0) return null;
        // Its own stream: a tie between slots is broken the same way from a seed, whatever else drew before.
        var chosen = candidates[GameRandom.Stream("npc_scenarios").Range(0, candidates.Count)];
        candidates.Clear();
        free.Remove(chosen);
        chosen.MarkBusy();
        assigned[npc] = chosen;
        npc.HoldTask(this);
        return chosen.GetTaskSequence();
    }

    public override void ReleaseTask(NpcLogicComponent npc)
    {
        if (!assigned.Remove(npc, out var slot)) return;
        npc.ForgetTask(this);
        slot.StartCooldown();
        cooling.Add(slot);
    }

    public void UpdateCooldowns(float deltaTime)
    {
        for (int i = cooling.Count - 1; i >= 0; i--)
        {
            var slot = cooling[i];
            slot.TickCooldown(deltaTime);
            if (slot.IsBusy()) continue;
            free.Add(slot);
            cooling.RemoveAt(i);
        }
    }
}
