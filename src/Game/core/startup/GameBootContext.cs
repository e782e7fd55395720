using Coastborne.Game.Core.Data;

namespace Coastborne.Game.Core.Startup;

/// <summary>The boot options of this run, and the archive the start screen already opened for its check.</summary>
public static class GameBootContext
{
    private static GameBootOptions? options;
    private static GameDataArchive? checkedArchive;

    public static GameBootOptions Options => options ?? throw new InvalidOperationException("The game is used before GameBoot.Start.");

    public static bool IsStarted => options is not null;

    /// <summary>What stopped the start-up on the fatal-error screen (message and file); null while start-up is fine.</summary>
    public static string? FatalError { get; private set; }

    /// <summary>Marks the run as failed: the fatal-error screen is up, and the process exits non-zero when it ends.</summary>
    public static void ReportFatalError(string description)
    {
        if (FatalError is not null) return;
        FatalError = description;
        // A run with no one to press the screen's quit button would otherwise wait at it for ever.
        if (options is { QuitOnFatalError: true }) options.RequestQuit();
    }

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
        FatalError = null;
    }
}
