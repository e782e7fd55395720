using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;

namespace Coastborne.Game.World.Map;

/// <summary>"MapPlayer": the player's arrow on the map, at the player's place and pose, facing the player's heading.</summary>
public sealed class GlobalMapPlayerView : Component
{
    public const string TemplateName = "MapPlayer";
    public const float IconSizeInUnits = 0.24f;

    public SceneObject? HideableRoot { get; set; }

    public UiSprite? Arrow { get; set; }

    public Vector3 MapPosition { get; private set; }

    public float HeadingDegrees { get; private set; }

    /// <summary>Follows the live player when there is one, else the global entity's stored pose.</summary>
    public void Refresh(GlobalMapView map)
    {
        var world = Entities.World.GlobalWorldController.Instance;
        if (world is null) return;
        var player = world.Player;
        Vector3 position;
        float heading;
        if (!MapPlayerPose.TryGet(out position, out heading))
        {
            position = player.WorldPosition;
            heading = player.Rotation.Y;
        }
        MapPosition = map.WorldToMapPosition(player.Place, position);
        HeadingDegrees = heading;
        Transform.LocalPosition = new Vector3(MapPosition.X, MapPosition.Z, 0f) * GlobalMapView.MetresPerMapUnit;
        // Headings turn clockwise from north; UI turns count counter-clockwise.
        Transform.LocalEulerAngles = new Vector3(0f, 0f, -heading);
    }

    public void ApplyZoom(GlobalMapView map) => Transform.LocalScale = Vector3.One * map.IconScale(GlobalMapCameraView.FullZoomIconScale);

    public void SetVisible(bool visible) => HideableRoot?.SetActive(visible);
}
