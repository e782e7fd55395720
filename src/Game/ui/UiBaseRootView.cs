using Coastborne.Game.Core.Events;

namespace Coastborne.Game.Ui;

/// <summary>The base of panels and dialogs: opened by name in a screen, recoloured on every colour-scheme change.</summary>
public abstract class UiBaseRootView : UiBaseView, IUiEventListener
{
    private readonly List<UiColorSchemeSetter> colorSchemeSetters = new();
    private string viewName = string.Empty;

    public UiBaseScreenView? OwnerScreen { get; private set; }

    public IReadOnlyList<UiColorSchemeSetter> ColorSchemeSetters => colorSchemeSetters;

    /// <summary>How far the display manager raised the view's panels to put it above the views opened before it.</summary>
    public int StackLift { get; internal set; }

    /// <summary>Whether Escape is meant for this view while it is the newest open one; the HUD's panels let it pass.</summary>
    public virtual bool TakesEscape => false;

    /// <summary>What Escape does to the view while it is on top: dialogs close as their close or cancel button does.</summary>
    public virtual void OnEscape() { }

    /// <summary>The template name the view was opened under.</summary>
    public string GetName() => viewName;

    public void Init(string name, UiBaseScreenView screen, UiParams? parameters)
    {
        viewName = name;
        OwnerScreen = screen;
        Setup(parameters);
        RegisterWithScreen();
        UiEventBus.Instance.Subscribe(UiEventType.ColorSchemeChanged, this);
        ShownFlag = true;
    }

    /// <summary>Closes the view for good.</summary>
    public void Release()
    {
        UiEventBus.Instance.Unsubscribe(UiEventType.ColorSchemeChanged, this);
        UnregisterFromScreen();
        TearDown();
    }

    /// <summary>Colours every setter of the view's tree, inactive objects included, from the current scheme.</summary>
    public void ApplyColorSchemes()
    {
        colorSchemeSetters.Clear();
        SceneObject.GetComponentsInChildren(colorSchemeSetters, includeInactive: true);
        foreach (var setter in colorSchemeSetters) setter.Apply();
    }

    protected override void OnPreInit() => ApplyColorSchemes();

    /// <summary>Any event the view subscribed to; the base re-applies the colours (overrides that skip the base stop doing so).</summary>
    public virtual void OnUiEvent(UiEvent uiEvent) => ApplyColorSchemes();

    private void RegisterWithScreen() => OwnerScreen?.AddView(this);

    private void UnregisterFromScreen() => OwnerScreen?.RemoveView(this);
}
