/*
 * Keeps a raider's skin id across saves: the data component fetches or creates this model in
 * Restore and writes SkinId back in WriteSave, while the body methods convert it from and to JSON.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Npc.Humanoids;

/// <summary>The skin a raider was drawn with.</summary>
public sealed class NpcHumanoidRaiderAppearanceSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "NpcHumanoidRaiderAppearanceSaveModel";

    public string SkinId { get; set; } = string.Empty;

    public override string GetTypeName() => TypeName;

    /// <summary>
    /// A missing id reads as empty, which makes Restore draw a new skin.
    /// </summary>
    protected override void ReadBody(JsonNode body) => SkinId = body.GetString("skinId", string.Empty);

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("skinId", SkinId);
        return body;
    }
}
