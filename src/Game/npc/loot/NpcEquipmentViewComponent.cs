using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Npc.Loot;

/// <summary>Shows the one hand object of the figure named for what the NPC holds, the others hidden.</summary>
public sealed class NpcEquipmentViewComponent : EntityViewComponent
{
    public const string BoxInHands = "BoxInHands";
    public const string HumanoidAxe = "HumanoidAxe";
    public const string HumanoidPickaxe = "HumanoidPickaxe";

    /// <summary>The figure's hand objects, found by name under it.</summary>
    public List<SceneObject> HandObjects { get; } = new();

    public static string? HandObjectOf(string type) => type switch
    {
        NpcEquipmentLogicComponent.Box => BoxInHands,
        NpcEquipmentLogicComponent.Axe => HumanoidAxe,
        NpcEquipmentLogicComponent.Pickaxe => HumanoidPickaxe,
        _ => null,
    };

    public override void OnAttach() => Show(GetLogicComponent<NpcEquipmentLogicComponent>()?.EquippedType ?? string.Empty);

    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, NpcEquipmentLogicComponent.EquipmentChanged) && payload is string type) Show(type);
    }

    private void Show(string type)
    {
        string? wanted = HandObjectOf(type);
        foreach (var hand in HandObjects) hand.SetActive(string.Equals(hand.Name, wanted, StringComparison.Ordinal));
    }
}
