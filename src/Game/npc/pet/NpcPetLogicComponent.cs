using Coastborne.Game.Entities;

namespace Coastborne.Game.Npc.Pet;

/// <summary>A pet is the player's own: its body is always saved.</summary>
public sealed class NpcPetLogicComponent : EntityLogicComponent
{
    public override void OnRestore() => Owner?.RegisterForSave();
}
