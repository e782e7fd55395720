using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Npc.Habitats;

/// <summary>A placer's habitat, its NPC kind and the health its NPC had; −1 health means no snapshot.</summary>
public sealed class ZonePlacerSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "ZonePlacerSaveModel";

    public int ZoneId { get; set; } = -1;

    public float NpcHp { get; set; } = -1f;

    public string NpcType { get; set; } = "None";

    public override string GetTypeName() => TypeName;

    // Health is read back as written, fraction and all: a wounded animal keeps its wounds.
    protected override void ReadBody(JsonNode body)
    {
        ZoneId = body.GetInt("zone_id", 0);
        NpcHp = body.GetFloat("npc_hp", -1f);
        NpcType = body.GetString("npc_type", "None");
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("zone_id", ZoneId);
        body.Add("npc_hp", NpcHp);
        body.Add("npc_type", NpcType);
        return body;
    }
}
