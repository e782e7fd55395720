/*
 * Supplies the light list to the switch base class, which decides from the daily window and the
 * entity's visibility when Apply runs and with which value.
 */
using Coastborne.Engine.Rendering;

namespace Coastborne.Game.World.Activators;

/// <summary>Lights that shine during the entity's daily window.</summary>
public sealed class GameTimeEventLightsActivatorViewComponent : GameTimeEventSwitchViewComponent
{
    public const string NoLightsMessage = "No light objects in list! Nothing to work with!";

    public List<Light?> Lights { get; set; } = new();

    protected override string MissingTargetsMessage => NoLightsMessage;

    /// <summary>
    /// Counts entries, not usable lights: a list holding only nulls passes this check, and Apply
    /// then skips them. An empty list makes the base log the message on attach.
    /// </summary>
    protected override bool HasTargets => Lights.Count > 0;

    protected override void Apply(bool on)
    {
        foreach (var light in Lights)
        {
            if (light is not null) light.Enabled = on;
        }
    }
}
