/*
 * Boots the game on a copy of the shipped content to see what the player gets when the data
 * archive is missing or damaged, and follows the loader's look through a normal start. The failure
 * tests call UseContentCopy first, which points the static Resources.RootFolder at the copy, and
 * only then boot with the configuration read from it. The loader test changes no content and boots
 * as it is. Quit buttons are judged by the harness's count of quit requests.
 */
using Coastborne.Engine.Content;
using Coastborne.Engine.Resources;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Tests.Support;
using Coastborne.Game.Ui.Screens;

namespace Coastborne.Game.Tests.Startup;

/// <summary>The start screen's check of the game data, the loader's look, and the fatal-error screen, on a copy of the shipped content.</summary>
[Collection(WholeProcessCollection.Name)]
public sealed class StartScreenTests : IDisposable
{
    private readonly string saveFolder = Directory.CreateTempSubdirectory("coastborne-start-").FullName;
    private readonly string contentCopy = Directory.CreateTempSubdirectory("coastborne-content-").FullName;
    private readonly GameBootHarness harness;

    public StartScreenTests()
    {
        harness = new GameBootHarness(saveFolder);
        GameBootHarness.AcceptPrivacy(saveFolder);
    }

    [Fact]
    public void AMissingArchive_KeepsTheStartScreenWithWhy_AndAQuitButton()
    {
        UseContentCopy(archive: null);
        harness.Boot(GameConfiguration.Load(Path.Combine(contentCopy, GameConfiguration.FileName)));
        harness.RunSeconds(1f);

        var start = harness.FindView<StartGamePlaceholderScreen>()!;
        Assert.False(start.IsGameStarted);
        // The game must not have been created at all: the start screen stops before that when the
        // archive is absent.
        Assert.Null(GameManager.Instance);
        Assert.True(start.NoDataFileErrorContent!.ActiveInHierarchy);
        Assert.StartsWith(LocalizationTable.Get(StartGamePlaceholderScreen.DataFileMissingKey), start.NoDataFileMessage!.Text);
        Assert.EndsWith("data_ref", start.NoDataFileMessage.Text);
        UiEventListener.Get(start.QuitButton!).OnClick();
        Assert.Equal(1, harness.QuitRequests);
    }

    [Theory]
    [InlineData("not a zip at all", "data_ref", "")]
    [InlineData("broken table", "HelpData.json", "controls.tips")]
    public void BrokenGameData_ShowsTheFatalErrorScreenWithFileAndKey(string damage, string file, string key)
    {
        // Read while RootFolder still points at the shipped content, because the broken archive is
        // built from the shipped tables before UseContentCopy moves the root.
        var configuration = GameConfiguration.Load(Path.Combine(Resources.RootFolder, GameConfiguration.FileName));
        byte[] archive = damage == "broken table" ? ArchiveWithBrokenHelpTable(configuration) : "not a zip at all"u8.ToArray();
        UseContentCopy(archive);
        harness.Boot(GameConfiguration.Load(Path.Combine(contentCopy, GameConfiguration.FileName)));
        harness.RunSeconds(1f);

        var fatal = harness.FindView<UiFatalErrorScreen>();
        Assert.NotNull(fatal);
        Assert.EndsWith(": " + file, fatal.FileLabel!.Text);
        // A file that is no archive has no key to blame, so that case passes an empty key and
        // skips this check.
        if (key.Length > 0) Assert.EndsWith(": " + key, fatal.KeyLabel!.Text);
        // Either outcome is accepted, no GameManager or one that is not ready, since both mean the
        // game did not start.
        Assert.False(GameManager.Instance?.IsReady ?? false);
        Assert.Contains(harness.Errors, e => e.StartsWith("Start-up stopped: " + file, StringComparison.Ordinal));
        // Runs on for a few frames to show that the fatal screen stays usable after the stop, not
        // just in its first frame.
        harness.RunFrames(10);
        UiEventListener.Get(fatal.QuitButton!).OnClick();
        Assert.Equal(1, harness.QuitRequests);
    }

    [Fact]
    public void TheLoader_ShowsATipAndTheVersion_HidesItsContentAtOnce_AndFadesOutAfterASecond()
    {
        harness.Boot();
        Assert.True(harness.RunUntilStep("W004"));
        var loader = (LoaderScreen)harness.Display!.GetLoaderScreen()!;
        var tip = loader.SceneObject.GetComponentInChildren<TipTextController>()!.TipText!.Text;
        Assert.Contains(tip, Enumerable.Range(0, 10).Select(n => LocalizationTable.Get("tip_text_" + n)));
        Assert.StartsWith("V ", loader.SceneObject.GetComponentInChildren<UiGameVersionLabel>()!.VersionLabel!.Text);
        Assert.Equal("W004", loader.CurrentStep);

        Assert.True(harness.RunUntilStep("L014"));
        var widget = loader.LoaderRoot!.GetComponent<UiWidget>()!;
        Assert.False(loader.LoaderContent!.ActiveSelf);
        // The times add up from step L014: at 0.9 s the loader is still opaque, at 2.0 s it is
        // partly faded, and at 3.2 s its root is switched off.
        harness.RunSeconds(0.9f);
        Assert.Equal(1f, widget.Alpha);
        harness.RunSeconds(1.1f);
        Assert.InRange(widget.Alpha, 0.01f, 0.99f);
        harness.RunSeconds(1.2f);
        Assert.False(loader.LoaderRoot.ActiveSelf);
    }

    /// <summary>
    /// Call it before Boot. A null archive leaves the file missing, while any bytes, valid or not,
    /// take its place.
    /// </summary>
    private void UseContentCopy(byte[]? archive)
    {
        // The copy has to come before RootFolder is changed below, as that property is still the
        // source here.
        CopyFolder(Resources.RootFolder, contentCopy);
        string archivePath = Path.Combine(contentCopy, DataArchiveKeys.ResourceName);
        File.Delete(archivePath);
        if (archive is not null) File.WriteAllBytes(archivePath, archive);
        Resources.RootFolder = contentCopy;
    }

    // The shipped tables, with one topic of the help table missing its required tips.
    private static byte[] ArchiveWithBrokenHelpTable(GameConfiguration configuration)
    {
        var shipped = Game.Core.Data.GameDataArchive.FromResources(configuration);
        var entries = shipped.EntryTexts.ToDictionary(e => e.Key, e => System.Text.Encoding.UTF8.GetBytes(e.Value));
        // Replaces the whole table by a single topic that has a name but no tips, which is why the
        // test expects the key controls.tips.
        entries["HelpData.json"] = "{\"controls\":{\"localized_name\":\"help_topic_controls\"}}"u8.ToArray();
        Game.Core.Data.GameDataArchive.ResetForTests();
        // Packed with the password derived from the same configuration, so the archive opens
        // normally and the failure comes from the table inside it.
        return DataArchiveWriter.Pack(entries, DataArchiveKeys.Password(configuration));
    }

    private static void CopyFolder(string from, string to)
    {
        // Folders come first because File.Copy does not create them. The search leaves out the
        // root itself, so the target folder must already exist. Each path keeps its part below the
        // source: from/a/b.json becomes to/a/b.json.
        foreach (string directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(directory.Replace(from, to));
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to), overwrite: true);
    }

    public void Dispose()
    {
        harness.Dispose();
        Directory.Delete(saveFolder, recursive: true);
        Directory.Delete(contentCopy, recursive: true);
    }
}
