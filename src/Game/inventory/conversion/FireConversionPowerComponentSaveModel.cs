/*
 * Carries a fire's state between FireConversionPowerDataComponent and JSON. The data component
 * copies its values in before a save and out on restore; ReadBody and WriteBody must use the same
 * keys, or a value falls back to its default on loading.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Inventory.Conversion;

/// <summary>The fuel item burning now, its seconds left and in all, and whether the fire is lit.</summary>
public sealed class FireConversionPowerComponentSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "FireConversionPowerComponentSaveModel";

    public string CurrentItemName { get; set; } = string.Empty;

    public float CurrentBurningTime { get; set; }

    public float FullBurningTime { get; set; } = 1f;

    public bool IsWorkingNow { get; set; }

    public override string GetTypeName() => TypeName;

    protected override void ReadBody(JsonNode body)
    {
        CurrentItemName = body.GetString("current_item_name", string.Empty);
        CurrentBurningTime = body.GetFloat("current_burning_time", 0f);
        // Defaults to the seconds left, so CurrentBurningTime has to be read first. A body with 12
        // s left and no full time loads as 12 of 12.
        FullBurningTime = body.GetFloat("full_burning_time", CurrentBurningTime);
        IsWorkingNow = body.GetBool("is_working_now", false);
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("current_item_name", CurrentItemName);
        body.Add("current_burning_time", CurrentBurningTime);
        body.Add("full_burning_time", FullBurningTime);
        body.Add("is_working_now", IsWorkingNow);
        return body;
    }
}
