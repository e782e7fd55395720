using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Text;

namespace Coastborne.Engine.Ui.Controls;

/// <summary>A one-line text box: selected by a press, it takes typed text until it is submitted or loses the selection.</summary>
public sealed class UiInputField : Component, IUiSelectHandler, IUiTextHandler
{
    private const string Caret = "|";
    private string value = string.Empty;

    public UiLabel? Label { get; set; }

    public int MaxLength { get; set; } = 64;

    /// <summary>Shown greyed while the field is empty and not selected.</summary>
    public string Placeholder { get; set; } = string.Empty;

    public bool IsSelected { get; private set; }

    public event Action<string>? ValueChanged;

    public event Action<string>? Submitted;

    public string Value
    {
        get => value;
        set
        {
            string clipped = TextElements.Clip(value, MaxLength);
            if (clipped == this.value) return;
            this.value = clipped;
            Refresh();
            ValueChanged?.Invoke(clipped);
        }
    }

    public void OnSelect(bool selected)
    {
        IsSelected = selected;
        Refresh();
    }

    public void OnText(string text)
    {
        if (!IsSelected) return;
        Value = TextElements.Append(value, TextElements.WithoutControls(text), MaxLength);
    }

    public void OnEditKey(UiEditKey key)
    {
        if (!IsSelected) return;
        switch (key)
        {
            case UiEditKey.Backspace when value.Length > 0:
                Value = TextElements.WithoutLast(value);
                break;
            case UiEditKey.Submit:
                Submitted?.Invoke(value);
                SceneObject.GetComponentInParent<UiRoot>()?.Input.Select(null);
                break;
            case UiEditKey.Cancel:
                SceneObject.GetComponentInParent<UiRoot>()?.Input.Select(null);
                break;
        }
    }

    protected override void Start() => Refresh();

    private void Refresh()
    {
        if (Label is null) return;
        // Markup off: what the player types is shown as typed, never read as colour codes.
        Label.SupportMarkup = false;
        Label.Text = IsSelected ? value + Caret : value.Length == 0 ? Placeholder : value;
    }
}
