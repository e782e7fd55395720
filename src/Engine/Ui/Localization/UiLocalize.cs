using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Ui.Localization;

/// <summary>Shows the localised text of a key on the label of its object, again whenever the language changes.</summary>
public sealed class UiLocalize : Component
{
    private string key = string.Empty;

    public string Key
    {
        get => key;
        set
        {
            key = value ?? string.Empty;
            if (IsActiveAndEnabled) Refresh();
        }
    }

    protected override void OnEnable()
    {
        LocalizationTable.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable() => LocalizationTable.LanguageChanged -= Refresh;

    private void Refresh()
    {
        if (GetComponent<UiLabel>() is { } label) label.Text = LocalizationTable.Get(key);
    }
}
