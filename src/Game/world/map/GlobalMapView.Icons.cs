using System.Numerics;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.World.Map;

public sealed partial class GlobalMapView
{
    /// <summary>An icon for the entity while its layer is shown; nothing for an entity already on the map.</summary>
    public void AddEntityIcon(GlobalMapEntityViewLogicComponent? logic)
    {
        if (logic?.Data is not { } data || (data.Layer == MapMarkerLayer.None) || ((int)data.Layer & LayerMask) == 0) return;
        if (FindIcon(logic) >= 0) return;
        var icon = MapTemplates.CreateEntityIcon(data.TemplateName, MapObjectsRoot!);
        if (icon is null) return;
        icon.Init(this);
        icon.Bind(logic);
        icon.FullZoomScale = CameraView!.FullZoomScale;
        icon.ApplyZoom(CurrentZoom);
        entityIcons.Add(icon);
        if (icon.IsDynamic) dynamicIcons.Add(icon);
    }

    /// <summary>An explored animal habitat's icon on the animals layer.</summary>
    public void AddAnimalZoneIcon(GlobalMapEntityViewLogicComponent logic, string zoneId)
    {
        if (FindIcon(logic) >= 0) return;
        AddEntityIcon(logic);
        Engine.Services.Log.Info($"Map: animal zone icon for \"{zoneId}\"");
    }

    public void RemoveEntityIcon(GlobalMapEntityViewLogicComponent? logic)
    {
        if (logic is null) return;
        int index = FindIcon(logic);
        if (index < 0) return;
        var icon = entityIcons[index];
        entityIcons.RemoveAt(index);
        dynamicIcons.Remove(icon);
        icon.SceneObject.Destroy();
    }

    public GlobalMapEntityView? FindIconOf(GlobalMapEntityViewLogicComponent logic)
    {
        int index = FindIcon(logic);
        return index >= 0 ? entityIcons[index] : null;
    }

    /// <summary>
    /// The shown, tappable icon under a screen point. Overlapping icons are tried in sibling order and the one picked
    /// goes last, so tapping the same spot again reaches the next.
    /// </summary>
    public GlobalMapEntityView? PickIcon(Vector2 screenPoint)
    {
        var mapPoint = CameraView!.ScreenToWorld(screenPoint, MapPlaneHeight);
        GlobalMapEntityView? picked = null;
        int pickedIndex = int.MaxValue;
        for (int i = 0; i < entityIcons.Count; i++)
        {
            var icon = entityIcons[i];
            if (!icon.IsInteractable || !icon.Covers(mapPoint)) continue;
            int sibling = icon.Transform.GetSiblingIndex();
            if (sibling >= pickedIndex) continue;
            picked = icon;
            pickedIndex = sibling;
        }
        picked?.Transform.SetAsLastSibling();
        return picked;
    }

    public void RemoveAllEntityIcons()
    {
        for (int i = entityIcons.Count - 1; i >= 0; i--) entityIcons[i].SceneObject.Destroy();
        entityIcons.Clear();
        dynamicIcons.Clear();
    }

    private int FindIcon(GlobalMapEntityViewLogicComponent logic)
    {
        for (int i = entityIcons.Count - 1; i >= 0; i--) if (entityIcons[i].Logic == logic) return i;
        return -1;
    }
}
