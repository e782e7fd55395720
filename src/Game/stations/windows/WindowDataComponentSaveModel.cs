/*
 * Carries a window's open and locked flags between WindowDataComponent and the JSON body of a
 * save.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Stations.Windows;

/// <summary>A window's open and locked flags.</summary>
public sealed class WindowDataComponentSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "WindowDataComponentSaveModel";

    public bool IsOpened { get; set; }

    public bool IsLocked { get; set; }

    public override string GetTypeName() => TypeName;

    protected override void ReadBody(JsonNode body)
    {
        // The keys must match those in WriteBody; a missing one reads as false, giving a closed or
        // unlocked window.
        IsOpened = body.GetBool("is_opened", false);
        IsLocked = body.GetBool("is_locked", false);
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("is_opened", IsOpened);
        body.Add("is_locked", IsLocked);
        return body;
    }
}
