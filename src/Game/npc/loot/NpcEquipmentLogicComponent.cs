using Coastborne.Engine.Services;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Npc.Loot;

/// <summary>Puts a task's object into the NPC's hands and takes it away; the view shows the matching hand object.</summary>
public sealed class NpcEquipmentLogicComponent : EntityLogicComponent
{
    public const string EquipmentChanged = "npc_equipment_changed";
    public const string Box = "box";
    public const string Axe = "axe";
    public const string Pickaxe = "pickaxe";

    private static readonly HashSet<string> warnedTypes = new(StringComparer.Ordinal);

    private NpcEquipmentDataComponent data = null!;

    public string EquippedType => data.EquippedType;

    public override void OnInit() => data = Owner?.GetDataComponent<NpcEquipmentDataComponent>() ?? SceneObject.AddComponent<NpcEquipmentDataComponent>();

    /// <summary>The hand object for a type; an empty type empties the hands, and so does an unknown one (with a warning, once).</summary>
    public void Equip(string type)
    {
        if (type.Length > 0 && NpcEquipmentViewComponent.HandObjectOf(type) is null)
        {
            if (warnedTypes.Add(type)) Log.Warning($"NPC equipment: no hand object for \"{type}\"; the hands stay empty");
            type = string.Empty;
        }
        if (string.Equals(type, data.EquippedType, StringComparison.Ordinal)) return;
        data.EquippedType = type;
        SendEvent(EquipmentChanged, type);
    }

    public void Unequip() => Equip(string.Empty);
}
