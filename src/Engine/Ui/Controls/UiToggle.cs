using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Events;

namespace Coastborne.Engine.Ui.Controls;

/// <summary>An on/off switch flipped by a click; toggles of one non-zero group behave as radio buttons.</summary>
public sealed class UiToggle : Component, IUiClickHandler
{
    private static readonly List<UiToggle> GroupMembers = new();
    private bool value;

    /// <summary>Shown while the toggle is on (a check mark, a filled knob).</summary>
    public SceneObject? ActiveObject { get; set; }

    public int Group { get; set; }

    public event Action<bool>? ValueChanged;

    public bool Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public void Set(bool on, bool notify)
    {
        if (on && Group != 0) TurnOffOthersInGroup();
        bool changed = on != value;
        value = on;
        ActiveObject?.SetActive(on);
        if (changed && notify) ValueChanged?.Invoke(on);
    }

    public void OnClick()
    {
        // In a group a click only turns a toggle on; another member turns it off.
        if (Group != 0 && value) return;
        Value = !value;
    }

    protected override void Start() => ActiveObject?.SetActive(value);

    private void TurnOffOthersInGroup()
    {
        var root = Transform.Root.SceneObject;
        GroupMembers.Clear();
        root.GetComponentsInChildren(GroupMembers, includeInactive: true);
        foreach (var other in GroupMembers)
            if (!ReferenceEquals(other, this) && other.Group == Group && other.value) other.Set(false, notify: true);
        GroupMembers.Clear();
    }
}
