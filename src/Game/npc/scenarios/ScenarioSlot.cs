/*
 * Tracks one scenario through its use. LocationScenariosManager marks the slot busy when it hands
 * out the sequence, starts the cooldown when the NPC gives it back, then ticks it until Busy
 * clears. Busy therefore covers both the holding and the rest after it.
 */
using Coastborne.Game.Core.Data;
using Coastborne.Game.Npc.Records;
using Coastborne.Game.Npc.Tasks;

namespace Coastborne.Game.Npc.Scenarios;

/// <summary>One scenario of a loaded set: its sequence, whether an NPC holds it, and its rest after use.</summary>
public sealed class ScenarioSlot
{
    /// <summary>
    /// Null when the data names no sequence or one that GameDataModel lacks.
    /// </summary>
    private readonly TaskSequence? sequence;

    public ScenarioSlot(ScenarioData data)
    {
        Data = data;
        if (data.TaskSequence.Length > 0 && GameDataModel.TaskSequences.TryGetValue(data.TaskSequence, out var sequenceData))
            sequence = new TaskSequence(sequenceData);
    }

    public ScenarioData Data { get; }

    public bool Busy { get; private set; }

    public float CooldownLeft { get; private set; }

    public TaskSequence? GetTaskSequence() => sequence;

    public bool IsBusy() => Busy;

    public bool IsSingle() => Data.Single;

    public int GetPriority() => Data.Priority;

    public bool MatchesRole(string role)
    {
        if (Data.Roles is null) return true;
        foreach (var listed in Data.Roles)
        {
            if (string.Equals(listed, role, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    public void MarkBusy() => Busy = true;

    public void StartCooldown() => CooldownLeft = Data.Cooldown;

    public void Release()
    {
        Busy = false;
        CooldownLeft = 0f;
        sequence?.Reset();
    }

    public void TickCooldown(float deltaTime)
    {
        // Ticking never frees a single scenario, so it stays busy after use. Otherwise a cooldown
        // of 5 ticked by 2 goes 3, 1, -1 and is released on the third tick.
        if (Data.Single || !Busy) return;
        CooldownLeft -= deltaTime;
        if (CooldownLeft <= 0f) Release();
    }
}
