namespace Coastborne.Engine.Time;

/// <summary>A component told when the game window gains or loses the focus (active and enabled ones only).</summary>
public interface IApplicationFocusHandler
{
    void OnApplicationFocus(bool focused);
}
