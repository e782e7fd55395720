using Coastborne.Game.Entities;

namespace Coastborne.Game.World.Map;

/// <summary>A navigation marker's parts: its map icon, its mini-map object and whether the player set it.</summary>
public sealed class NavMarkerDataComponent : EntityDataComponent
{
    public GlobalMapEntityViewLogicComponent? GlobalMapEntityView { get; set; }

    public MinimapObjectLogicComponent? MinimapObject { get; set; }

    public bool IsPlacedByPlayer { get; set; }
}
