/*
 * Carries the current health to and from JSON under "current_health"; ReadBody and WriteBody must
 * agree on that key, and 1 is both the initial value and the fallback given when reading.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Combat.Hits;

public sealed class HealthDataComponentSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "HealthDataComponentSaveModel";

    public float CurrentHealth { get; set; } = 1f;

    public override string GetTypeName() => TypeName;

    protected override void ReadBody(JsonNode body) => CurrentHealth = body.GetFloat("current_health", 1f);

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("current_health", CurrentHealth);
        return body;
    }
}
