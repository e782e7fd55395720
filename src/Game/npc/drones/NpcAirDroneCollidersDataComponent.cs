using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Npc.Drones;

/// <summary>The wreck's collider, shown only while the drone no longer flies.</summary>
public sealed class NpcAirDroneCollidersDataComponent : EntityDataComponent
{
    public SceneObject? DeadCollider { get; set; }
}
