namespace Coastborne.Game.Entities.World;

/// <summary>The global map view of the scene.</summary>
public interface IGlobalMapView
{
    bool IsOpen { get; }

    GlobalMapOpenRequest? CurrentRequest { get; set; }

    void Initialize(GlobalWorldController controller);

    /// <summary>Per frame; does its work only while the map is open.</summary>
    void Tick(float deltaTime);

    void Open();

    /// <summary>Clears the request, hides the map and posts "global_map_view_closed".</summary>
    void Close();

    /// <summary>Adds marker layer flags to the shown layers; posts "map_marker_layer_added" when the mask changed.</summary>
    void AddMarkerLayer(int layerFlags);
}
