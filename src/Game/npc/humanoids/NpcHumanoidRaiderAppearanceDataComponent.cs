using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Npc.Humanoids;

/// <summary>
/// A raider's skin from its appearance set in "NpcAppearanceData.json": drawn at random the first time, then kept
/// in the save, so the raider looks the same after a reload.
/// </summary>
public sealed class NpcHumanoidRaiderAppearanceDataComponent : EntityDataComponent
{
    public string AppearanceKey { get; set; } = string.Empty;

    public string SkinId { get; set; } = string.Empty;

    /// <summary>Picks one of the set's skin ids; the humanoids' own random stream unless a test stands in.</summary>
    public Func<int, int> SkinDraw { get; set; } = static count => GameRandom.Stream(NpcHumanoidBehaviorLogicComponent.RandomStreamName).Range(0, count);

    private NpcHumanoidRaiderAppearanceSaveModel? model;

    public override void Restore()
    {
        model = Owner!.GetSaveModel<NpcHumanoidRaiderAppearanceSaveModel>();
        if (model is null)
        {
            model = new NpcHumanoidRaiderAppearanceSaveModel();
            Owner.SetSaveModel(model);
        }
        SkinId = model.SkinId.Length > 0 && SkinParts(model.SkinId) is not null ? model.SkinId : DrawSkin();
    }

    public override void WriteSave()
    {
        if (model is not null) model.SkinId = SkinId;
    }

    /// <summary>The part names of a skin of this raider's set, or null when the set or skin is unknown.</summary>
    public IReadOnlyList<string>? SkinParts(string skinId) =>
        GameDataModel.NpcSkins.TryGetValue(AppearanceKey, out var set) && set.Skins.TryGetValue(skinId, out var parts) ? parts : null;

    private string DrawSkin()
    {
        if (!GameDataModel.NpcSkins.TryGetValue(AppearanceKey, out var set) || set.Skins.Count == 0) return string.Empty;
        int pick = SkinDraw(set.Skins.Count);
        foreach (var id in set.Skins.Keys)
        {
            if (pick-- == 0) return id;
        }
        return string.Empty;
    }
}
