/*
 * Keeps one bag's icon in step with its global entity. Bind stores the map and bag, starts
 * listening, then places and scales the icon; later update events move it, and the destroy event
 * detaches the listener, has the map forget the icon and destroys the scene object.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities.World;

namespace Coastborne.Game.World.Map;

/// <summary>"MapPlayerBag": a bag the player left behind, at its map position until the bag ends.</summary>
public sealed class GlobalMapBackpackView : Component, IModelViewEventListener
{
    public const string TemplateName = "MapPlayerBag";
    public const float IconSizeInUnits = 0.18f;

    private GlobalMapView? map;

    public PlayerBagGlobalEntity? Bag { get; private set; }

    public void Bind(GlobalMapView view, PlayerBagGlobalEntity bag)
    {
        map = view;
        Bag = bag;
        bag.EventSource.AddListener(this);
        Place();
        ApplyZoom(view);
    }

    public void ApplyZoom(GlobalMapView view) => Transform.LocalScale = Vector3.One * view.IconScale(GlobalMapCameraView.FullZoomIconScale);

    public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload)
    {
        if (name == GlobalEntity.OnManualDestroy)
        {
            Bag?.EventSource.RemoveListener(this);
            map?.ForgetBag(this);
            SceneObject.Destroy();
        }
        else if (name == GlobalEntity.OnManualUpdate && SceneObject.ActiveInHierarchy) Place();
    }

    private void Place()
    {
        if (map is null || Bag is null) return;
        var position = map.WorldToMapPosition(Bag.Place, Bag.WorldPosition);
        // The icon plane is upright: map x and z become local x and y, so (2, 0, 3) gives (2, 3,
        // 0) before scaling.
        Transform.LocalPosition = new Vector3(position.X, position.Z, 0f) * GlobalMapView.MetresPerMapUnit;
    }
}
