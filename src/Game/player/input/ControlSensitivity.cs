using Coastborne.Game.Core.Settings;
using Coastborne.Game.Core.Startup;

namespace Coastborne.Game.Player.Input;

/// <summary>"control_sensitivity" of the running game's settings; the settings' own default without a running game.</summary>
public static class ControlSensitivity
{
    public static readonly float Default = new ControlSettings().ControlSensitivity;

    public static float Current() => GameManager.Instance?.DataManager?.GameResources?.SettingsStore?.Current.Control.ControlSensitivity ?? Default;
}
