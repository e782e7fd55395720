using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Traffic.People;

namespace Coastborne.Game.Stations.Vendors;

/// <summary>Gives the vendor's walker the walking pace of its NPC record.</summary>
public sealed class VendorPaceLogicComponent : EntityLogicComponent
{
    public override void OnRestore()
    {
        if (Owner?.GetDataComponent<SimpleHumanoidNavigationAgentDataComponent>() is { } agent && Owner.GetLogicComponent<NpcLogicComponent>()?.Template is { } template)
            agent.MaxSpeed = template.SpeedWalk;
    }
}
