using Coastborne.Engine.Scene;

namespace Coastborne.Game.Core.SceneTools;

/// <summary>When the scene starts, switches on every marked object below it, the inactive ones included.</summary>
public sealed class EnablerObjectsOnStart : Component
{
    protected override void Start()
    {
        var markers = new List<EnableObjectOnStartMarker>();
        SceneObject.GetComponentsInChildren(markers, includeInactive: true);
        for (int i = 0; i < markers.Count; i++) markers[i].SceneObject.SetActive(true);
    }
}
