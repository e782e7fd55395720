using Coastborne.Game.Core.Data;

namespace Coastborne.Game.Core.Startup;

/// <summary>The boot options of this run, and the archive the start screen already opened for its check.</summary>
public static class GameBootContext
{
    private static GameBootOptions? options;
    private static GameDataArchive? checkedArchive;

    public static GameBootOptions Options => options ?? throw new InvalidOperationException("The game is used before GameBoot.Start.");

    public static bool IsStarted => options is not null;

    internal static void Set(GameBootOptions bootOptions) => options = bootOptions;

    internal static void KeepCheckedArchive(GameDataArchive archive) => checkedArchive = archive;

    /// <summary>The archive opened by the start screen's check, once; none when the check did not run.</summary>
    internal static GameDataArchive? TakeCheckedArchive()
    {
        var archive = checkedArchive;
        checkedArchive = null;
        return archive;
    }

    internal static void ResetForTests()
    {
        options = null;
        checkedArchive = null;
    }
}
