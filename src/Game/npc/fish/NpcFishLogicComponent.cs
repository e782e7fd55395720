/*
 * Takes a fish from its area's order to its report of arrival. MoveToRod gives the agent a target
 * and raises two flags; the agent's message comes back as an entity event, which lowers both and
 * tells the habitat's entity. The busy flag keeps the area from drawing the fish again, while
 * MoveToRodNow tells a trip to the float from ordinary swimming.
 */
using System.Numerics;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Habitats;
using Coastborne.Game.Npc.Navigation;
using Coastborne.Game.World.Fish;

namespace Coastborne.Game.Npc.Fish;

/// <summary>A fish the rod can catch: it swims half a metre under a float when its area sends it, and tells the area on arrival.</summary>
public sealed class NpcFishLogicComponent : EntityLogicComponent, ICatchableFish
{
    public const string FishNearRod = "fish_near_rod";
    public const string FishCaught = NpcHabitatLogicComponent.FishCaught;
    public const float UnderFloat = 0.5f;

    private NpcFishDataComponent data = null!;

    public NpcFishDataComponent Data => data;

    public override void OnInit()
    {
        data = Owner?.GetDataComponent<NpcFishDataComponent>() ?? SceneObject.AddComponent<NpcFishDataComponent>();
        data.NavigationAgent = Owner?.GetLogicComponent<NpcFishNavigationAgentLogicComponent>();
        data.HabitatLogic = Owner?.GetLogicComponent<NpcHabitatLogicComponent>();
    }

    public bool IsBusy() => data.IsBusy;

    public void SetBusy(bool busy) => data.IsBusy = busy;

    public string Describe() => Owner?.GetLogicComponent<Core.NpcLogicComponent>()?.Describe() ?? Name;

    public void MoveToRod(Vector3 point)
    {
        var target = point - Vector3.UnitY * UnderFloat;
        // Already on its way: only the goal changes, and the flags stay up until the trip ends.
        if (data.MoveToRodNow)
        {
            data.NavigationAgent?.RetargetWhileSwimming(target);
            return;
        }
        data.NavigationAgent?.MoveTo(target, false);
        data.MoveToRodNow = true;
        data.IsBusy = true;
    }

    public override void OnEvent(string name, object? payload)
    {
        // Ordinary legs end with the same message, so without the flag it is ignored.
        if (!IsEvent(name, INpcNavigationAgent.NPC_TARGET_REACHED_MESSAGE_NAME) || !data.MoveToRodNow) return;
        data.MoveToRodNow = false;
        data.IsBusy = false;
        data.HabitatLogic?.GetHabitat()?.Owner?.SendEvent(FishNearRod, this);
    }

    /// <summary>Out of the water for good: the placer is released and the fish goes.</summary>
    public void Catch()
    {
        // Looked up before the first event, so the second send doesn't depend on what its handlers
        // do to the habitat link.
        var area = data.HabitatLogic?.GetHabitat()?.Owner;
        SendEvent(FishCaught, this);
        area?.SendEvent(FishCaught, this);
        Owner?.Destroy();
    }
}
