namespace Coastborne.Game.Ui;

/// <summary>
/// What the screen asks of the player's view when the game turns modal: controls off and on, the world view hidden
/// behind full-screen panels. The player subsystem's view controller implements it.
/// </summary>
public interface IUiPlayerView
{
    void EnableControls();

    void DisableControls();

    void SetWorldViewVisible(bool visible);
}

/// <summary>How the UI reaches the current level's player view; none until a level with a player exists.</summary>
public static class UiPlayerViewLink
{
    public static Func<IUiPlayerView?> Current { get; set; } = static () => null;

    internal static void ResetForTests() => Current = static () => null;
}
