using Coastborne.Game.Core.Settings;

namespace Coastborne.Game.Player.Ui.Links;

/// <summary>
/// Where the HUD finds the player, the clock, the wallets and the construction mode. Their owners set these when
/// they start; a view finds a link empty until then and shows its start state.
/// </summary>
public static class HudLinks
{
    public static IHudPlayer? Player { get; set; }

    public static IHudClock? Clock { get; set; }

    public static IHudWallets? Wallets { get; set; }

    public static IHudConstructionMode? ConstructionMode { get; set; }

    /// <summary>The current control settings ("control_sensitivity", "show_help_button"); the defaults hold without them.</summary>
    public static ControlSettings? Controls { get; set; }

    /// <summary>Ends the program after a save; set by whoever runs the frame loop.</summary>
    public static Action? QuitApplication { get; set; }

    public static float ControlSensitivity => Controls?.ControlSensitivity ?? 0.5f;

    public static bool ShowHelpButton => Controls?.ShowHelpButton ?? true;

    internal static void ResetForTests()
    {
        Player = null;
        Clock = null;
        Wallets = null;
        ConstructionMode = null;
        Controls = null;
        QuitApplication = null;
    }
}
