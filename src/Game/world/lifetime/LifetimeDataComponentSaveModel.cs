/*
 * Carries the running flag and start time between LifetimeDataComponent and the save's JSON.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.World.Lifetime;

/// <summary>Whether a lifetime counts and since when (UTC, in the date-time's serial form).</summary>
public sealed class LifetimeDataComponentSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "LifetimeDataComponentSaveModel";

    public bool IsRunning { get; set; }

    public long StartLifetime { get; set; }

    public override string GetTypeName() => TypeName;

    /// <summary>
    /// Missing keys read as not running with a start of 0. The key names must stay identical to
    /// those in WriteBody, or saved values are silently replaced by these defaults.
    /// </summary>
    protected override void ReadBody(JsonNode body)
    {
        IsRunning = body.GetBool("is_running", false);
        StartLifetime = body.GetLong("start_lifetime", 0L);
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("is_running", IsRunning);
        body.Add("start_lifetime", StartLifetime);
        return body;
    }
}
