namespace Coastborne.Game.Player;

/// <summary>How the player character finds the world's player entity; the global world sets it when the world loads.</summary>
public static class PlayerGlobalEntityLink
{
    public static IPlayerGlobalEntity? Current { get; set; }

    internal static void ResetForTests() => Current = null;
}
