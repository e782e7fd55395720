using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Npc.Locations;

/// <summary>A location's id (its scenario set), the world modifier it carries and whether it is active.</summary>
public sealed class LocationMainDataComponent : EntityDataComponent
{
    public string LocationId { get; set; } = string.Empty;

    public LocationModifierType ModifierType { get; set; }

    /// <summary>Whether the modifier adds to the others rather than replacing them.</summary>
    public bool AdditionMode { get; set; }

    public bool IsActivated { get; set; }
}
