/*
 * Stores the single activated flag of a dead body as JSON.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Npc.Ragdoll;

/// <summary>Whether a dead NPC's body has become a saved, lootable, carriable object.</summary>
public sealed class NpcDeadBodySaveModel : EntityComponentSaveModel
{
    public const string TypeName = "NpcDeadBodySaveModel";

    public bool Activated { get; set; }

    public override string GetTypeName() => TypeName;

    /// <summary>
    /// Reads the key that WriteBody adds, so both must change together; a save without the key
    /// gives false, a body not yet activated.
    /// </summary>
    protected override void ReadBody(JsonNode body) => Activated = body.GetBool("activated", false);

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("activated", Activated);
        return body;
    }
}
