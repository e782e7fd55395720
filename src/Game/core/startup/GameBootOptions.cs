using System.Globalization;
using Coastborne.Engine.Content;

namespace Coastborne.Game.Core.Startup;

/// <summary>What the program hands the game at start.</summary>
public sealed class GameBootOptions
{
    /// <summary>The settings of content/config.json (with the environment's overrides).</summary>
    public required GameConfiguration Configuration { get; init; }

    /// <summary>Ends the run after the current frame (the exit dialog and the fatal-error screen's quit button).</summary>
    public Action RequestQuit { get; init; } = static () => { };

    /// <summary>True for a run without a player at the screen (headless): a fatal start-up error ends it at once.</summary>
    public bool QuitOnFatalError { get; init; }

    /// <summary>
    /// Hands an address to the desktop's opener for the system browser; false when there is none. The game has
    /// already checked the address is http or https.
    /// </summary>
    public Func<Uri, bool> OpenInBrowser { get; init; } = static _ => false;

    /// <summary>Puts text on the system clipboard (an address the player copies when no browser opens it).</summary>
    public Action<string> CopyToClipboard { get; init; } = static _ => { };

    /// <summary>The device's language as a culture name ("ru-RU") or an English language name.</summary>
    public string? SystemLanguage { get; init; } = CultureInfo.CurrentUICulture.Name;

    /// <summary>A graphics preset this run starts with, stored as if chosen in the options; null keeps the player's.</summary>
    public Game.Core.Settings.GraphicsSettingsPresetTypes? GraphicsPreset { get; init; }

    public GameServicePlugins Services { get; init; } = new();
}
