/*
 * Shows a crossbow as loaded or empty when it is set up and triggers its fire and reload
 * animations. Init also publishes the instance as Current, where ArrowShot reads the arrow
 * object's position. The tracer, scope and tick members of the view interface have nothing to do
 * here.
 */
using Coastborne.Engine.Animation;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Combat.FireWeapons;

/// <summary>The crossbow in the hand: loaded or empty string, its animations, and the arrow bolts leave from.</summary>
public sealed class CrossbowItemViewController : Component, IWeaponItemView
{
    public Animator? _weaponAnimation { get; set; }

    public string _fireAnimationName { get; set; } = string.Empty;

    public string _reloadAnimationName { get; set; } = string.Empty;

    /// <summary>
    /// Its position is where ArrowShot starts the bolt; when null, the shot starts from the camera
    /// ray's origin.
    /// </summary>
    public SceneObject? _arrowObject { get; set; }

    public SceneObject? _stringLoadedObject { get; set; }

    public SceneObject? _stringEmptyObject { get; set; }

    public Transform? _leftHandPlace { get; set; }

    public Transform? _rightHandPlace { get; set; }

    /// <summary>The crossbow in the hands now, whose arrow the shot starts from.</summary>
    public static CrossbowItemViewController? Current { get; private set; }

    internal static void ResetForTests() => Current = null;

    public void Init(FireWeaponItemState state)
    {
        Current = this;
        // One round is enough: the loaded string and the arrow show together, and the empty string
        // shows only at zero.
        bool loaded = state.GetAmmo() > 0;
        _stringLoadedObject?.SetActive(loaded);
        _arrowObject?.SetActive(loaded);
        _stringEmptyObject?.SetActive(!loaded);
    }

    public void OnShot() => Play(_fireAnimationName);

    public void OnReload() => Play(_reloadAnimationName);

    public void AlignTracer()
    {
    }

    public void EnterScope()
    {
    }

    public void ExitScope()
    {
    }

    public void Tick(float dt)
    {
    }

    public Transform? GetLeftHandPlace() => _leftHandPlace;

    public Transform? GetRightHandPlace() => _rightHandPlace;

    public SceneObject? GetArrowObject() => _arrowObject;

    protected override void OnDestroy()
    {
        // Clears only its own entry, because another crossbow may have been set up before this one
        // is destroyed.
        if (ReferenceEquals(Current, this)) Current = null;
    }

    private void Play(string name)
    {
        if (name.Length > 0) _weaponAnimation?.SetTrigger(name);
    }
}
