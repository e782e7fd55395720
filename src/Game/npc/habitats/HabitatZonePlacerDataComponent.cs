using Coastborne.Game.Core.Data;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Pool;
using Coastborne.Game.Npc.Records;

namespace Coastborne.Game.Npc.Habitats;

/// <summary>A placer's habitat, its kind, the NPC it stands for while near, and the snapshot it keeps while not.</summary>
public sealed class HabitatZonePlacerDataComponent : EntityDataComponent
{
    public const int NoZoneId = int.MinValue;

    public bool IsActivated { get; set; }

    public HabitatLogicComponent? ParentZoneController { get; set; }

    public NpcType NpcType { get; set; }

    public IReusableNpc? LinkedNpc { get; set; }

    public NpcHabitatLogicComponent? LinkedNpcZoneController { get; set; }

    public NpcReusableData? ReusableData { get; set; }

    public float UpdatePositionTimer { get; set; }

    public int ParentZoneId { get; set; } = NoZoneId;

    private ZonePlacerSaveModel? model;

    public override void Restore()
    {
        model = Owner!.GetSaveModel<ZonePlacerSaveModel>();
        if (model is null)
        {
            model = new ZonePlacerSaveModel();
            Owner.SetSaveModel(model);
            return;
        }
        ParentZoneId = model.ZoneId;
        NpcType = FactoryManager.Instance.GetType(model.NpcType);
        if (model.NpcHp >= 0f) ReusableData = new NpcReusableData(model.NpcHp);
    }

    public override void WriteSave()
    {
        if (model is null) return;
        model.ZoneId = ParentZoneController?.Owner?.GetInstanceId() ?? -1;
        model.NpcType = FactoryManager.Instance.GetKey(NpcType);
        if (ReusableData is { } snapshot) model.NpcHp = snapshot.Health;
    }
}
