using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities.World;

namespace Coastborne.Game.World.Map;

/// <summary>The picture of one map place; its own position is the origin of the place's level coordinates on the map.</summary>
public sealed class GlobalMapPlaceView : Component
{
    /// <summary>Half the picture's width, map units.</summary>
    public float PlaceHalfWidth { get; set; }

    public float PlaceHalfHeight { get; set; }

    public GlobalMapPlace? Place { get; private set; }

    public void Bind(GlobalMapPlace place) => Place = place;

    /// <summary>The place's origin on the map (x, z), map units.</summary>
    public Vector2 Origin => new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y) / GlobalMapView.MetresPerMapUnit;

    /// <summary>The picture's centre on the map, map units (x, 0, z).</summary>
    public Vector3 MapCentre
    {
        get
        {
            var bounds = Place?.MapBounds ?? default;
            var origin = Origin;
            return new Vector3(origin.X + bounds.X / GlobalMapView.MetresPerMapUnit, 0f, origin.Y + bounds.Y / GlobalMapView.MetresPerMapUnit);
        }
    }
}
