using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;

namespace Coastborne.Game.Ui;

/// <summary>
/// The base of every view. Its visible part hangs under <see cref="Root"/>, whose own active state is the view's
/// visibility. Set-up, show, hide, tick and tear-down call the hooks in a fixed order; children tick before
/// their parent, the last-added first.
/// </summary>
public abstract class UiBaseView : Component
{
    public const string DepthParameter = "depth";

    private readonly List<UiBaseView> childViews = new();
    private readonly List<UiPanel> panelsBuffer = new();
    private readonly List<UiWidget> widgetsBuffer = new();
    private SceneObject? root;

    /// <summary>The object holding the view's visible content; the view's own object when the template sets none.</summary>
    public SceneObject Root
    {
        get => root ?? SceneObject;
        set => root = value;
    }

    public bool IsInitialized { get; private set; }

    /// <summary>Set by Show and by a root view's Init, cleared by Hide; the screen's modal count reads it.</summary>
    public bool ShownFlag { get; protected set; }

    public IReadOnlyList<UiBaseView> ChildViews => childViews;

    protected virtual void OnPreInit() { }

    protected virtual void OnInit(UiParams? parameters) { }

    protected virtual void OnPostInit() { }

    protected virtual void OnSetData(UiParams? parameters) { }

    protected virtual void OnShow() { }

    protected virtual void OnHide() { }

    protected virtual void OnTick(float deltaTime) { }

    protected virtual void OnRelease() { }

    /// <summary>Runs once per view, from the subclasses' Init.</summary>
    protected void Setup(UiParams? parameters)
    {
        ApplyParams(parameters);
        OnPreInit();
        OnInit(parameters);
        OnPostInit();
        IsInitialized = true;
    }

    public void Show(UiParams? parameters = null)
    {
        OnSetData(parameters);
        OnShow();
        Root.SetActive(true);
        ShownFlag = true;
    }

    public void Hide()
    {
        OnHide();
        Root.SetActive(false);
        ShownFlag = false;
    }

    public bool IsShown() => Root.ActiveSelf;

    public void Tick(float deltaTime)
    {
        if (!Root.ActiveSelf) return;
        // The length is read again at every step: a child may remove itself during its own tick.
        for (int i = childViews.Count - 1; i >= 0; i = Math.Min(i - 1, childViews.Count - 1))
            childViews[i].Tick(deltaTime);
        OnTick(deltaTime);
    }

    /// <summary>Tears down the children (last first), runs the release hook, then destroys the view's object.</summary>
    public void TearDown()
    {
        for (int i = childViews.Count - 1; i >= 0; i--)
        {
            var child = childViews[i];
            if (!child.IsDestroyed && !child.SceneObject.IsDestroyed) child.TearDown();
        }
        OnRelease();
        SceneObject.Destroy();
    }

    public void AddChild(UiBaseView view)
    {
        if (!childViews.Contains(view)) childViews.Add(view);
    }

    public void RemoveChild(UiBaseView view) => childViews.Remove(view);

    /// <summary>Anchors the widget on the view's own object to the target and applies the anchors at once.</summary>
    public void AnchorTo(Transform? target)
    {
        if (target is null || GetComponent<UiWidget>() is not { } widget) return;
        widget.SetAnchor(target.SceneObject);
        widget.ResolveAnchors();
    }

    /// <summary>"depth" adds to the depth of every panel of the view's tree when the view's object is a panel, else of every widget.</summary>
    private void ApplyParams(UiParams? parameters)
    {
        if (parameters is null || !parameters.TryGetValue(DepthParameter, out var value) || value is not int offset) return;
        if (GetComponent<UiPanel>() is not null)
        {
            panelsBuffer.Clear();
            SceneObject.GetComponentsInChildren(panelsBuffer, includeInactive: true);
            foreach (var panel in panelsBuffer) panel.Depth += offset;
        }
        else
        {
            widgetsBuffer.Clear();
            SceneObject.GetComponentsInChildren(widgetsBuffer, includeInactive: true);
            foreach (var widget in widgetsBuffer) widget.Depth += offset;
        }
    }
}
