using Coastborne.Game.Core.Data;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Pool;
using Coastborne.Game.Npc.Records;

namespace Coastborne.Game.Npc.Habitats;

/// <summary>
/// A zone placer's zone (a habitat, a rebel base), its NPC kind, the NPC it stands for while the player is near, and
/// the snapshot it keeps while he is not; saved as a <see cref="ZonePlacerSaveModel"/>.
/// </summary>
public abstract class ZonePlacerDataComponent<TZone, TNpcZone> : EntityDataComponent
    where TZone : EntityLogicComponent
    where TNpcZone : class
{
    public const int NoZoneId = int.MinValue;

    public bool IsActivated { get; set; }

    public TZone? ParentZoneController { get; set; }

    public NpcType NpcType { get; set; }

    public IReusableNpc? LinkedNpc { get; set; }

    public TNpcZone? LinkedNpcZoneController { get; set; }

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
