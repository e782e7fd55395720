/*
 * Carries an entity's stock amounts between its data component and the save's JSON, as one object
 * of name to amount. Maximum and recovery rate are not stored, so after a load they come from the
 * template.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.World.Renewables;

/// <summary>The current amount of each renewable stock by name.</summary>
public sealed class RenewableComponentSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "RenewableComponentSaveModel";
    // Spelled so in every save.
    public const string ResourcesKey = "renewable_resosurces";

    public Dictionary<string, float> Resources { get; private set; } = new(StringComparer.Ordinal);

    public override string GetTypeName() => TypeName;

    /// <summary>
    /// The dictionary is copied too; sharing it would let WriteSave, which clears it in place,
    /// empty the copy.
    /// </summary>
    public override EntityComponentSaveModel Copy() => new RenewableComponentSaveModel { Resources = new Dictionary<string, float>(Resources, StringComparer.Ordinal) };

    protected override void ReadBody(JsonNode body) => Resources = new Dictionary<string, float>(body.GetFloatMap(ResourcesKey), StringComparer.Ordinal);

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        var map = JsonNode.NewObject();
        foreach (var (name, amount) in Resources) map.Add(name, amount);
        body.Add(ResourcesKey, map);
        return body;
    }
}
