namespace Coastborne.Game.Player.Ui.Joystick;

/// <summary>
/// Hands the screen's touches to one listener at a time: the view that took the slot last. The screen aspect
/// (width / height) is kept here for the listeners that turn viewport deltas into even steps.
/// </summary>
public static class HudTouchInput
{
    private static IHudTouchListener? listener;

    public static IHudTouchListener? CurrentListener => listener;

    public static float Aspect { get; set; } = 16f / 9f;

    public static void SetListener(IHudTouchListener value) => listener = value;

    /// <summary>Leaves the slot, only when the listener still holds it.</summary>
    public static void RemoveListener(IHudTouchListener value)
    {
        if (ReferenceEquals(listener, value)) listener = null;
    }

    public static void Began(HudTouchPoint touch) => listener?.TouchBegan(touch);

    public static void Moved(HudTouchPoint touch) => listener?.TouchMoved(touch);

    public static void Ended(HudTouchPoint touch) => listener?.TouchEnded(touch);

    internal static void ResetForTests()
    {
        listener = null;
        Aspect = 16f / 9f;
    }
}
