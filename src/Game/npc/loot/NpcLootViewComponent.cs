using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Npc.Loot;

/// <summary>Keeps the loot's drop point on the body's chest, or on the entity's root without one.</summary>
public sealed class NpcLootViewComponent : EntityViewComponent, IEntityUpdatable
{
    private NpcLootDataComponent? data;

    public Transform? ChestBone { get; set; }

    public override void OnAttach()
    {
        data = Owner?.GetDataComponent<NpcLootDataComponent>();
        Owner?.AddUpdatable(this);
        Update(0f);
    }

    public override void OnDetach()
    {
        Owner?.RemoveUpdatable(this);
        data = null;
    }

    public void Update(float deltaTime)
    {
        if (data is not null) data.MainLootPoint = (ChestBone ?? Owner?.Transform ?? Transform).Position;
    }
}
