using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;

namespace Coastborne.Game.World.Map;

/// <summary>
/// A navigation target: on the map and, at any distance, on the mini-map. The player's own is saved with the scene
/// and comes back on the terrain; markers of other systems are never saved.
/// </summary>
public sealed class NavMarkerLogicComponent : EntityLogicComponent
{
    public const string TemplateName = "nav_marker";
    public const string RestoredMessage = "Nav marker restored";

    private NavMarkerDataComponent? data;

    public bool IsPlacedByPlayer => data?.IsPlacedByPlayer ?? false;

    public override void OnInit() => data = GetComponent<NavMarkerDataComponent>();

    public void SetPlacedByPlayer(bool byPlayer)
    {
        if (data is null || Owner is null) return;
        data.IsPlacedByPlayer = byPlayer;
        if (byPlayer) Owner.RegisterForSave();
        else Owner.UnregisterFromSave();
    }

    public void Remove()
    {
        EventBus.Instance.Publish(Topic.GlobalMapViewEvents, MessageNames.GlobalMapViewEvents.NavMarkerRemoved, this);
        Owner?.Destroy();
    }

    public override void OnRestore()
    {
        if (data is null || Owner is null) return;
        // The icon and mini-map components come before this one on the template, so they are restored already.
        data.GlobalMapEntityView = GetComponent<GlobalMapEntityViewLogicComponent>();
        data.GlobalMapEntityView?.AddToMap();
        data.MinimapObject = GetComponent<MinimapObjectLogicComponent>();
        data.MinimapObject?.SetShowDistanceSqr(-1f);
        if (Owner.IsRegisteredForSave)
        {
            // Only the player's markers are saved, so one coming from a save is the player's.
            data.IsPlacedByPlayer = true;
            SnapToTerrain();
            var at = Owner.Transform.Position;
            Log.Info($"{RestoredMessage} at ({at.X:0.0}, {at.Y:0.0}, {at.Z:0.0})");
        }
        EventBus.Instance.Publish(Topic.GlobalMapViewEvents, MessageNames.GlobalMapViewEvents.NavMarkerRestored, this);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, GlobalMapEntityViewLogicComponent.SelectedOnGlobalMap) && IsPlacedByPlayer) Remove();
    }

    public override void OnDestroy() => data?.GlobalMapEntityView?.RemoveFromMap();

    public Vector3 Position => Owner?.Transform.Position ?? Vector3.Zero;

    private void SnapToTerrain()
    {
        var position = Owner!.Transform.Position;
        if (MapTerrain.TrySampleHeight(position.X, position.Z, out float height)) Owner.Transform.Position = new Vector3(position.X, height, position.Z);
    }
}
