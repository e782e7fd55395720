using System.Numerics;
using Coastborne.Engine.Animation;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Combat.Hands;

/// <summary>One first-person rig: shows and hides it, sets its animator's triggers and puts the held item's model in its hand.</summary>
public abstract class BaseHandsController : Component
{
    private readonly List<string> triggers = new();

    public Animator? HandsAnimator { get; set; }

    public Vector3 InitialLocalPosition { get; private set; }

    public Vector3 InitialLocalEulerAngles { get; private set; }

    public PlayerHandsViewsController? Owner { get; private set; }

    public IReadOnlyList<string> Triggers => triggers;

    public void Bind(PlayerHandsViewsController owner)
    {
        Owner = owner;
        InitialLocalPosition = Transform.LocalPosition;
        InitialLocalEulerAngles = Transform.LocalEulerAngles;
        triggers.Clear();
        InitAnimations();
    }

    public virtual void Show() => HandsAnimator?.SceneObject.SetActive(true);

    public virtual void Hide() => HandsAnimator?.SceneObject.SetActive(false);

    public virtual void ClearItemView() => Owner?.ClearItemView();

    public virtual SceneObject? CreateItemView(ItemHolder holder) => null;

    public SceneObject? GetItemView() => Owner?.GetItemView();

    public Animator? GetAnimator() => HandsAnimator;

    /// <summary>Resets every trigger of the rig and sets the named one, so at most one is pending; unknown names change nothing.</summary>
    public void SetTrigger(string name)
    {
        if (HandsAnimator is not { } animator || !triggers.Contains(name)) return;
        foreach (var trigger in triggers) animator.ResetTrigger(trigger);
        animator.SetTrigger(name);
    }

    public void Tick(float dt) => OnTick(dt);

    protected virtual void InitAnimations()
    {
    }

    protected virtual void OnTick(float dt)
    {
    }

    protected void SetTriggers(params string[] names)
    {
        triggers.Clear();
        foreach (var name in names)
        {
            if (name.Length > 0) triggers.Add(name);
        }
    }

    /// <summary>The model of that short name under the placer, at zero local pose with its own scale; none when the name is unknown.</summary>
    protected SceneObject? CreateItemViewUnder(string modelName, SceneObject? placer)
    {
        var view = modelName.Length == 0 ? null : AssetResourcesManager.InstantiateKeepScale(modelName, placer);
        if (view is not null) view.SetLayerRecursively(placer?.Layer ?? SceneObject.Layer);
        Owner?.SetItemView(view);
        return view;
    }
}
