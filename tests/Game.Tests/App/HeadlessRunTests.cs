/*
 * Runs the game's entry point inside the test process and checks its exit codes, messages and
 * files, with Program.RunThenQuit and CommandLineOptions.Parse called directly for the narrower
 * cases. Each test case has its own temporary save folder, and the whole game state is reset
 * before and after it because runs share the process. Log sinks and environment variables are
 * process-wide too, so the tests that set them undo it in a finally block.
 */
using Coastborne.App;
using Coastborne.Engine.Services;
using Coastborne.Game.Tests.Support;
using Coastborne.Testing;

namespace Coastborne.Game.Tests.App;

[Collection(WholeProcessCollection.Name)]
public sealed class HeadlessRunTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no two cases share a folder, a lock or a log
    /// file.
    /// </summary>
    private readonly string saveFolder = Directory.CreateTempSubdirectory("coastborne-run-").FullName;

    // A whole run in this process starts from nothing that an earlier boot test left behind (a level, a world).
    public HeadlessRunTests() => WholeGameReset.ResetAll();

    [Fact]
    public void HeadlessRun_QuitsCleanlyAfterTheFrameBudgetAndWritesTheLog()
    {
        // Only this run's own thread counts: a worker another test left behind may still log into the process-wide log.
        int runThread = Environment.CurrentManagedThreadId;
        var problems = new List<string>();
        Action<LogMessage> sink = message =>
        {
            if (message.Level >= LogLevel.Error && Environment.CurrentManagedThreadId == runThread) lock (problems) problems.Add(message.Text);
        };
        Log.AddSink(sink);
        int exitCode;
        try
        {
            // The frame budget ends the run, and the log lands in the folder given by --save-dir,
            // where it is read back below.
            exitCode = Program.Run(new[] { "--headless", "--frames", "120", "--save-dir", saveFolder, "--seed", "3" });
        }
        finally
        {
            Log.RemoveSink(sink);
        }

        Assert.Equal(Program.ExitOk, exitCode);
        Assert.Empty(problems);
        string log = File.ReadAllText(Path.Combine(saveFolder, "coastborne.log"));
        Assert.Contains("quit after 120 frames", log);
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--dt", "-1")]
    [InlineData("--wobble")]
    [InlineData("--save-dir")]
    public void BadCommandLine_IsAUsageError(params string[] args)
    {
        // Parse reports a bad argument by throwing, and Run has to turn the same failure into an
        // exit code. The cases are a count of zero, a non-number, a negative time, an unknown
        // option and an option without its value.
        Assert.Throws<ArgumentException>(() => CommandLineOptions.Parse(args));
        Assert.Equal(Program.ExitUsage, Program.Run(args));
    }

    [Fact]
    public void ASecondGameOnAFolderInUse_SaysSoAndExitsWithAUsageError_TouchingNothing()
    {
        // Holds the folder's lock until the method returns, which is before Dispose deletes the
        // folder.
        using var firstGame = Coastborne.Engine.Storage.SaveFolderLock.TryTake(saveFolder, out _);
        var errors = new StringWriter();

        int exitCode = Program.Run(new[] { "--headless", "--frames", "5", "--save-dir", saveFolder }, TextWriter.Null, errors);

        Assert.Equal(Program.ExitUsage, exitCode);
        Assert.Contains($"Save folder \"{saveFolder}\" is in use by another Coastborne game", errors.ToString());
        // The lock file is the only file there, so the refused run made neither a log nor a save.
        Assert.Equal([Coastborne.Engine.Storage.SaveFolderLock.FileName], Directory.GetFiles(saveFolder).Select(Path.GetFileName));
    }

    [Fact]
    public void CommandLine_ReadsEveryOption_AsTwoArgumentsOrAsNameEqualsValue()
    {
        var expected = new CommandLineOptions { Headless = true, Frames = 5, FrameTime = 0.05f, SaveDirectory = "s", InputScript = "i", Screenshot = "p.png", Seed = -4,
            Graphics = Coastborne.Game.Core.Settings.GraphicsSettingsPresetTypes.Low };

        Assert.Equal(expected, CommandLineOptions.Parse(new[] { "--headless", "--frames", "5", "--dt", "0.05", "--save-dir", "s", "--input", "i", "--screenshot", "p.png", "--seed", "-4", "--graphics", "low" }));
        Assert.Equal(expected, CommandLineOptions.Parse(new[] { "--headless", "--frames=5", "--dt=0.05", "--save-dir=s", "--input=i", "--screenshot=p.png", "--seed=-4", "--graphics=Low" }));
        // --timed-dt sets the same FrameTime as --dt but makes Repeatable false; nothing else
        // differs.
        Assert.Equal(expected with { Repeatable = false }, CommandLineOptions.Parse(new[] { "--headless", "--frames=5", "--timed-dt=0.05", "--save-dir=s", "--input=i", "--screenshot=p.png", "--seed=-4", "--graphics=Low" }));
    }

    /// <summary>Each bad start-up input: "{file}" is a regular file in the test folder, "{dir}" a folder there.</summary>
    public static TheoryData<string[], string> BadStartUpInputs => new()
    {
        { ["--frames", "99999999999"], "Option --frames: 99999999999 is too large" },
        { ["--seed=-99999999999"], "Option --seed: -99999999999 is too large" },
        { ["--frames=ten"], "Option --frames needs a whole number, not \"ten\"" },
        { ["--dt", "5"], "Option --dt: 5 seconds is too long; a frame is at most 0.1 s" },
        { ["--timed-dt", "5"], "Option --timed-dt: 5 seconds is too long; a frame is at most 0.1 s" },
        { ["--graphics", "custom"], "Option --graphics knows \"low\", \"medium\", \"high\" and \"ultra\", not \"custom\"" },
        { ["--headless=yes"], "Option --headless takes no value" },
        { ["--start-at", "1,2,3"], "Option --start-at needs a point X,Z in metres, a scene object's name, NAME,METRES or NAME,METRES,front, not \"1,2,3\"" },
        { ["--save-dir", ""], "Option --save-dir needs a path, not an empty text" },
        { ["--save-dir="], "Option --save-dir needs a path, not an empty text" },
        { ["--save-dir", "{file}"], "can't be used: it is a file, not a folder" },
        { ["--save-dir", "{file}/saves"], "can't be used: it lies under the file" },
        // A folder nothing can be written in, even by root.
        { ["--save-dir", "/proc/self"], "Save folder \"/proc/self\" can't be used: " },
        { ["--input", "{dir}"], "can't be read: it is a folder, not a file" },
        { ["--input", "{dir}/none.input"], "can't be read: there is no such file" },
        { ["--screenshot", "{dir}"], "can't be written: it is a folder, not a file" },
        { ["--screenshot", "{file}/shot.png"], "can't be written: it lies under the file" },
    };

    [Theory]
    [MemberData(nameof(BadStartUpInputs))]
    public void BadStartUpInput_GetsAMessageAndExitCodeTwo_NeverAStackTrace(string[] args, string message)
    {
        string file = Path.Combine(saveFolder, "a-file");
        File.WriteAllText(file, "not a folder");
        var output = new StringWriter();
        var errors = new StringWriter();
        // The placeholders get real paths under this case's own folder. The options added at the
        // end keep an input that was wrongly accepted from opening a window or running on for
        // long.
        string[] filled = [.. args.Select(arg => arg.Replace("{file}", file).Replace("{dir}", saveFolder)), "--headless", "--frames", "1"];

        int exitCode = Program.Run(filled, output, errors);

        Assert.Equal(Program.ExitUsage, exitCode);
        Assert.Contains(message, errors.ToString());
        // .NET starts each frame of a stack trace with these characters, so their absence means
        // the user saw a message only.
        Assert.DoesNotContain("   at ", errors.ToString());
        Assert.Equal("not a folder", File.ReadAllText(file));
    }

    [Fact]
    public void AFailureAfterTheWorldLoaded_IsLoggedAndTheQuitSaveStillRuns()
    {
        var logged = new List<string>();
        Action<LogMessage> sink = message => { lock (logged) logged.Add(message.Text); };
        Log.AddSink(sink);
        int quits = 0;
        int exitCode;
        try
        {
            // The run part throws, while the quit part counts its calls and reports success. The
            // result must still be ExitFailed with exactly one quit: a save that worked doesn't
            // hide the failure.
            exitCode = Program.RunThenQuit(() => throw new IOException("Not a directory: /tmp/a-file/shot.png"), () => ++quits > 0);
        }
        finally
        {
            Log.RemoveSink(sink);
        }

        Assert.Equal((Program.ExitFailed, 1), (exitCode, quits));
        Assert.Contains(logged, line => line.Contains("Not a directory", StringComparison.Ordinal));
    }

    [Fact]
    public void AFolderNoFileCanBeMadeIn_IsReportedByTheFoldersOwnName()
    {
        // Not even root can make a file here, so it stands for a read-only save folder.
        const string readOnly = "/sys/kernel/mm";
        // Without this Linux folder there is nothing to try, so the test passes at once.
        if (!Directory.Exists(readOnly)) return;
        var errors = new StringWriter();

        Assert.Equal(Program.ExitUsage, Program.Run(new[] { "--headless", "--frames", "5", "--save-dir", readOnly }, TextWriter.Null, errors));

        Assert.StartsWith($"Save folder \"{readOnly}\" can't be used", errors.ToString());
        // The user chose a folder, so the message has to name that and not a log file they never
        // asked for.
        Assert.DoesNotContain("coastborne.log", errors.ToString());
    }

    [Theory]
    [InlineData(true, Program.ExitOk)]
    [InlineData(false, Program.ExitFailed)]
    public void TheExitCode_SaysWhetherTheQuitSaveWroteEverything(bool saved, int expected)
    {
        // The run itself does nothing and succeeds, so the exit code depends on the quit save
        // alone: false gives ExitFailed.
        Assert.Equal(expected, Program.RunThenQuit(() => { }, () => saved));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // set, but no server answers there
    public void AWindowRunWithoutADisplay_SaysSoAndExitsWithTwo(bool displaySet)
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        var errors = new StringWriter();
        try
        {
            // A null value removes the variable. With WAYLAND_DISPLAY gone too, DISPLAY alone
            // decides, either missing or naming a server that isn't there.
            Environment.SetEnvironmentVariable("DISPLAY", displaySet ? UnservedDisplay() : null);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            Assert.Equal(Program.ExitUsage, Program.Run(["--frames", "1", "--save-dir", saveFolder], TextWriter.Null, errors));
        }
        finally
        {
            // The environment belongs to the process, so later tests need the earlier values back.
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        }
        // Equality after Trim means this line is the whole error output, the same for both cases.
        Assert.Equal("No display: run with --headless, or under a virtual screen", errors.ToString().Trim());
    }

    // A fixed number could be a virtual screen another run has opened meanwhile.
    private static string UnservedDisplay()
    {
        // Counts up past each number that has an X lock file or socket: with .X900-lock present
        // and nothing for 901, the result is ":901".
        int number = 900;
        while (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}")) number++;
        return $":{number}";
    }

    public void Dispose()
    {
        WholeGameReset.ResetAll();
        // Runs leave files such as the log in the folder, and a delete that isn't recursive would
        // throw on them.
        Directory.Delete(saveFolder, recursive: true);
    }
}
