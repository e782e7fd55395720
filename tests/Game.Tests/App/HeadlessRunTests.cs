using Coastborne.App;
using Coastborne.Engine.Services;
using Coastborne.Game.Tests.Support;
using Coastborne.Testing;

namespace Coastborne.Game.Tests.App;

[Collection(WholeProcessCollection.Name)]
public sealed class HeadlessRunTests : IDisposable
{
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
        Assert.Throws<ArgumentException>(() => CommandLineOptions.Parse(args));
        Assert.Equal(Program.ExitUsage, Program.Run(args));
    }

    [Fact]
    public void CommandLine_ReadsEveryOption()
    {
        var options = CommandLineOptions.Parse(new[] { "--headless", "--frames", "5", "--dt", "0.05", "--save-dir", "s", "--input", "i", "--screenshot", "p.png", "--seed", "-4" });

        Assert.Equal(new CommandLineOptions { Headless = true, Frames = 5, FrameTime = 0.05f, SaveDirectory = "s", InputScript = "i", Screenshot = "p.png", Seed = -4 }, options);
    }

    public void Dispose()
    {
        WholeGameReset.ResetAll();
        Directory.Delete(saveFolder, recursive: true);
    }
}
