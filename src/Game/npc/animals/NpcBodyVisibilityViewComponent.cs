using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;

namespace Coastborne.Game.Npc.Animals;

/// <summary>Hides the body's model while it is out of every LOD band, which is also how a parked NPC leaves the scene.</summary>
public sealed class NpcBodyVisibilityViewComponent : EntityViewComponent
{
    public Engine.Scene.SceneObject? Model { get; set; }

    public override void OnAttach() => Show(Owner?.GetLogicComponent<LodLogicComponent>()?.GetLodState() != EntityLodState.Disabled);

    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, LodEvents.LodStateChanged) && payload is EntityLodState state) Show(state != EntityLodState.Disabled);
    }

    private void Show(bool visible) => Model?.SetActive(visible);
}
