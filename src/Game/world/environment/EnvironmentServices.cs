namespace Coastborne.Game.World.Environment;

/// <summary>
/// Where the encounters find the other subsystems' parts: the player's owned items and the creature spawner. Either
/// may be missing; then no weapon counts and encounters are only logged.
/// </summary>
public static class EnvironmentServices
{
    public static IPlayerOwnedItems? OwnedItems { get; set; }

    public static IEnvironmentEnemySpawner? EnemySpawner { get; set; }

    internal static void ResetForTests()
    {
        OwnedItems = null;
        EnemySpawner = null;
    }
}
