/*
 * Links one opening's trigger to the host piece that owns it, passing placement checks and
 * requests on with the opening's index. The host's restore calls Setup, which supplies both; until
 * then CanPlace answers false and PlaceObject does nothing. The host also switches the collider as
 * its openings are shown, hidden or filled.
 */
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Building.Placers;

/// <summary>An opening's trigger on a host model: the custom-construction tool aims at it while its kind is shown.</summary>
public sealed class ObjectPlacerViewController : Component
{
    private PlacerHostLogicComponent? host;
    private int index;
    private Transform? placerTransform;

    public ColliderComponent? TriggerCollider { get; set; }

    public PlacerHostLogicComponent? Host => host;

    public int Index => index;

    public void Setup(PlacerHostLogicComponent owner, int placerIndex)
    {
        placerTransform = Transform;
        host = owner;
        index = placerIndex;
        if (TriggerCollider is not null) TriggerCollider.IsTrigger = true;
    }

    public bool CanPlace(PlacerType type) => host?.CanPlace(index, type) ?? false;

    public void PlaceObject(PlacerDependentObjectLogicComponent placed, int rotation) => host?.PlaceDependentObject(index, placed, rotation);

    public void EnableCollider()
    {
        if (TriggerCollider is not null) TriggerCollider.Enabled = true;
    }

    public void DisableCollider()
    {
        if (TriggerCollider is not null) TriggerCollider.Enabled = false;
    }

    public Transform GetPlacerTransform() => placerTransform ?? Transform;

    /// <summary>
    /// Call this after Setup, which resets the transform to the component's own and would discard
    /// an earlier override.
    /// </summary>
    public void SetPlacerTransform(Transform transform) => placerTransform = transform;
}
