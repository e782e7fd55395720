using Coastborne.Game.Core.Settings;

namespace Coastborne.Game.Ui.Screens.Options;

/// <summary>One graphics value of the options as a row of buttons: a pending value until Apply writes it.</summary>
public interface IGraphicSettingView
{
    bool HasPendingChange();

    void Apply();

    void LoadFromSettings();

    void LoadFromPreset(GraphicsPreset preset);
}
