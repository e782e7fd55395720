using System.Numerics;
using Coastborne.Game.Entities;

namespace Coastborne.Game.World.Map;

/// <summary>How an entity shows on the global map: its sprite, size, layer and how it behaves there.</summary>
public sealed class GlobalMapEntityViewDataComponent : EntityDataComponent
{
    public const string DefaultTemplateName = "MapViewEntity";

    public string SpriteName { get; set; } = string.Empty;

    /// <summary>Icon size on the map, map units.</summary>
    public Vector2 IconSizeInUnits { get; set; } = new(0.12f, 0.12f);

    /// <summary>Zoom from which the icon shows; 0 always.</summary>
    public float ZoomAmountToEnable { get; set; }

    public MapMarkerLayer Layer { get; set; } = MapMarkerLayer.Other;

    public bool ManualShowingControl { get; set; }

    public bool IsDynamic { get; set; }

    public bool IsRotating { get; set; }

    public bool IsInteractable { get; set; }

    /// <summary>Localisation key of the name written beside the icon while zoomed out; empty for none.</summary>
    public string TitleKey { get; set; } = string.Empty;

    public List<EntityController> LinkedEntities { get; } = new();

    public string TemplateName { get; set; } = string.Empty;

    public override void OnInit()
    {
        if (TemplateName.Length > 0) return;
        Engine.Services.Log.Warning("TemplateName for map entity view is null, default would be used");
        TemplateName = DefaultTemplateName;
    }
}
