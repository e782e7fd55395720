using Coastborne.Game.Core.Settings;
using Coastborne.Game.Ui.Screens.Menu;

namespace Coastborne.Game.Ui.Screens.Options;

/// <summary>
/// The shape the nine graphics views share: button index i stands for <see cref="IndexValues"/>[i]; a value
/// without a button marks nothing and leaves the row as it was.
/// </summary>
public abstract class UiGraphicSettingView<T> : UiGraphicSettingViewParts, UiToggleMenuButtonsViewOwner, IGraphicSettingView where T : struct
{
    private GraphicsSettings? graphics;
    private UiGameOptionsGraphicsCategoryView? owner;

    /// <summary>Overrides the settings the view edits; the game's stored graphics settings when unset.</summary>
    public GraphicsSettings? Graphics { get; set; }

    public T Pending { get; private set; }

    public abstract IReadOnlyList<T> IndexValues { get; }

    /// <summary>Some views are set up after the others of their category (after the view's own init).</summary>
    protected virtual bool SetUpAfterInit => false;

    protected GraphicsSettings? Settings => graphics;

    public abstract T Read(GraphicsSettings settings);

    public abstract void Write(GraphicsSettings settings, T value);

    public abstract T FromPreset(GraphicsPreset preset);

    /// <summary>The button that shows a value; -1 when none does.</summary>
    public virtual int IndexOf(T value)
    {
        for (int i = 0; i < IndexValues.Count; i++)
            if (EqualityComparer<T>.Default.Equals(IndexValues[i], value)) return i;
        return -1;
    }

    protected override void OnInit(UiParams? parameters)
    {
        if (!SetUpAfterInit) SetUp();
    }

    protected override void OnPostInit()
    {
        if (SetUpAfterInit) SetUp();
    }

    protected virtual void OnSetUp()
    {
    }

    public bool HasPendingChange() => graphics is not null && !EqualityComparer<T>.Default.Equals(Read(graphics), Pending);

    public void Apply()
    {
        if (graphics is not null) Write(graphics, Pending);
    }

    public void LoadFromSettings()
    {
        if (graphics is not null) Show(Read(graphics));
    }

    public void LoadFromPreset(GraphicsPreset preset) => Show(FromPreset(preset));

    public void OnToggleMenuSelectionChanged(int index)
    {
        if (index < 0 || index >= IndexValues.Count) return;
        Pending = IndexValues[index];
        owner?.OnSettingChanged();
    }

    private void SetUp()
    {
        ButtonsView?.Init(this);
        graphics = Graphics ?? OptionsServices.Settings?.Current.Graphics;
        OnSetUp();
        LoadFromSettings();
        owner = ParentView as UiGameOptionsGraphicsCategoryView;
    }

    private void Show(T value)
    {
        Pending = value;
        int index = IndexOf(value);
        if (index >= 0) ButtonsView?.Select(index);
    }
}
