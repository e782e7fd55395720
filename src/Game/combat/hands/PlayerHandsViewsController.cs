using Coastborne.Engine.Scene;

namespace Coastborne.Game.Combat.Hands;

/// <summary>The root of the first-person hands: it collects the rigs under it and owns the one model of the held item.</summary>
public sealed class PlayerHandsViewsController : Component
{
    private readonly List<BaseHandsController> controllers = new();

    public SceneObject? CurrentItemView { get; private set; }

    public BaseHandsController? CurrentController { get; private set; }

    public IReadOnlyList<BaseHandsController> Controllers => controllers;

    public void InitHandsControllers()
    {
        controllers.Clear();
        SceneObject.GetComponentsInChildren(controllers, includeInactive: true);
        foreach (var controller in controllers) controller.Bind(this);
    }

    /// <summary>The first rig whose class is exactly T; a subclass does not count.</summary>
    public T? GetHandsController<T>() where T : BaseHandsController
    {
        foreach (var controller in controllers)
        {
            if (controller.GetType() == typeof(T)) return (T)controller;
        }
        return null;
    }

    public void SetItemView(SceneObject? view)
    {
        DestroyItemView();
        CurrentItemView = view;
    }

    public void ClearItemView() => DestroyItemView();

    public SceneObject? GetItemView() => CurrentItemView;

    public void SetCurrent(BaseHandsController controller)
    {
        CurrentController?.SceneObject.SetActive(false);
        CurrentController = controller;
        controller.SceneObject.SetActive(true);
    }

    public void ShowOnly<T>() where T : BaseHandsController
    {
        if (GetHandsController<T>() is { } controller) SetCurrent(controller);
    }

    // Hidden at once and out of the hierarchy, so the old model is gone from this frame even though the engine frees it at the frame's end.
    private void DestroyItemView()
    {
        if (CurrentItemView is not { } view) return;
        CurrentItemView = null;
        view.SetActive(false);
        view.Transform.SetParent(null, keepWorldPose: false);
        view.Destroy();
    }
}
