using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Npc.Locations;

/// <summary>
/// A trigger volume that reacts once per entry to objects of one tag; one inside flag serves all of them, so a second
/// tagged object entering while the first is inside is not reported.
/// </summary>
public class TriggeredZone : Component, ITriggerHandler
{
    public const string PlayerTag = Player.Templates.PlayerTemplate.ObjectTag;

    public string Tag { get; set; } = PlayerTag;

    public bool IsInitialized { get; private set; }

    public bool IsInside { get; private set; }

    public void Init(SceneObject owner)
    {
        OnInit(owner);
        IsInitialized = true;
    }

    public void OnTriggerEnter(Collider own, Collider other)
    {
        if (!IsInitialized || IsInside || !HasTag(other)) return;
        IsInside = true;
        OnEnter(other);
    }

    public void OnTriggerExit(Collider own, Collider other)
    {
        if (!IsInitialized || !IsInside || !HasTag(other)) return;
        OnExit(other);
        IsInside = false;
    }

    protected virtual void OnInit(SceneObject owner)
    {
    }

    protected virtual void OnEnter(Collider other)
    {
    }

    protected virtual void OnExit(Collider other)
    {
    }

    private bool HasTag(Collider other) =>
        other.Owner is SceneObject sceneObject && string.Equals(TaggedRoot(sceneObject).Tag, Tag, StringComparison.Ordinal);

    // A collider on a child of the tagged object counts as the object.
    private static SceneObject TaggedRoot(SceneObject sceneObject)
    {
        for (var current = sceneObject; current != null; current = current.Parent)
        {
            if (current.Tag != SceneObject.Untagged) return current;
        }
        return sceneObject;
    }
}
