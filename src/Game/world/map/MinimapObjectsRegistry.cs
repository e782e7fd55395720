/*
 * Mini-map components add themselves here when restored and remove themselves when destroyed, and
 * each tick has them measured again from the player's position. A component decides its own
 * visibility, and a change since the last pass goes to the listeners as a shown or hidden event.
 * Adding and removing raise separate events.
 */
using System.Numerics;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.World.Map;

/// <summary>The level's mini-map objects; each frame it measures them from the player and tells its listeners who came into range or left.</summary>
public sealed class MinimapObjectsRegistry : ILevelTickedPart, IDisposable
{
    public const string MinimapObjectAdded = "minimap_object_added";
    public const string MinimapObjectRemoved = "minimap_object_removed";
    public const string MinimapObjectShown = "minimap_object_shown";
    public const string MinimapObjectHidden = "minimap_object_hidden";

    private readonly List<MinimapObjectLogicComponent> objects = new();
    private readonly List<IMinimapListener> listeners = new();
    private ILevelPlayerView? player;

    public MinimapObjectsRegistry(ILevelPlayerView? playerView = null) => player = playerView;

    public IReadOnlyList<MinimapObjectLogicComponent> Objects => objects;

    public Vector3 PlayerPosition { get; private set; }

    public void SetPlayer(ILevelPlayerView? playerView) => player = playerView;

    public void Tick(float deltaTime) => Update(deltaTime);

    public void Update(float deltaTime)
    {
        // With no existing player the last position read stays in use, or zero if there was none
        // yet.
        if (player is { Exists: true } view) PlayerPosition = view.Transform.Position;
        // Backwards, so a listener that removes the item it is told about does not make the loop
        // skip another.
        for (int i = objects.Count - 1; i >= 0; i--)
        {
            var item = objects[i];
            bool wasVisible = item.IsVisible;
            item.UpdateFromPlayer(PlayerPosition);
            if (item.IsVisible != wasVisible) Notify(item.IsVisible ? MinimapObjectShown : MinimapObjectHidden, item);
        }
    }

    public void Add(MinimapObjectLogicComponent item)
    {
        if (objects.Contains(item)) return;
        objects.Add(item);
        Notify(MinimapObjectAdded, item);
    }

    public void Remove(MinimapObjectLogicComponent item)
    {
        if (objects.Remove(item)) Notify(MinimapObjectRemoved, item);
    }

    /// <summary>
    /// Listeners get no removed events for objects dropped this way.
    /// </summary>
    public void Clear() => objects.Clear();

    public void Dispose()
    {
        Clear();
        listeners.Clear();
    }

    /// <summary>
    /// Appends to the caller's list without emptying it; visibility is as the last Update left it.
    /// </summary>
    public void GetVisibleObjects(List<MinimapObjectLogicComponent> into)
    {
        for (int i = 0; i < objects.Count; i++) if (objects[i].IsVisible) into.Add(objects[i]);
    }

    public void AddListener(IMinimapListener listener)
    {
        if (!listeners.Contains(listener)) listeners.Add(listener);
    }

    public void RemoveListener(IMinimapListener listener) => listeners.Remove(listener);

    private void Notify(string name, MinimapObjectLogicComponent item)
    {
        // Backwards, so a listener may remove itself while being called.
        for (int i = listeners.Count - 1; i >= 0; i--) listeners[i].OnMinimapEvent(name, item);
    }
}
