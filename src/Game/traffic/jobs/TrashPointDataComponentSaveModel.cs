/*
 * Carries a can's collected flag and volume to and from JSON, between a saved body and
 * TrashPointDataComponent.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Traffic.Jobs;

/// <summary>A trash can: emptied or not, and the garbage in it.</summary>
public sealed class TrashPointDataComponentSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "TrashPointDataComponentSaveModel";

    public bool IsCollected { get; set; }

    public float Volume { get; set; }

    public override string GetTypeName() => TypeName;

    protected override void ReadBody(JsonNode body)
    {
        // The defaults describe an empty can that still counts as uncollected. Both keys must stay
        // equal to those WriteBody adds, or saved values would be read as defaults.
        IsCollected = body.GetBool("is_collected", false);
        Volume = body.GetFloat("volume", 0f);
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("is_collected", IsCollected);
        body.Add("volume", Volume);
        return body;
    }
}
