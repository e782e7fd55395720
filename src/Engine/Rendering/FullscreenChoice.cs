using Coastborne.Engine.Input;
using Coastborne.Engine.Services;

namespace Coastborne.Engine.Rendering;

/// <summary>
/// The desktop window's fullscreen switch: F11 or Alt+Enter asks for it, and the choice is kept in the preferences
/// so the next start opens the same way.
/// </summary>
public static class FullscreenChoice
{
    public const string PreferenceKey = "Fullscreen";

    public static bool IsRequested(IKeyboard keyboard) =>
        keyboard.WentDown(Key.F11) || (keyboard.IsDown(Key.LeftAlt) && keyboard.WentDown(Key.Enter));

    public static bool Load(Preferences preferences) => preferences.GetInt(PreferenceKey) == 1;

    /// <summary>Stores the choice at once: a crash later must not lose it.</summary>
    public static void Remember(Preferences preferences, bool fullscreen)
    {
        preferences.SetInt(PreferenceKey, fullscreen ? 1 : 0);
        preferences.Save();
    }
}
