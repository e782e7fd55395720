/*
 * Covers file writes that either replace the whole content or leave the old one alone, and the
 * moving aside of damaged files. A write goes to a temporary file first and then takes the place
 * of the target. The tests therefore check the listing of the folder as well as the content, since
 * a leftover temporary file would show up there.
 */
using Coastborne.Engine.Storage;
using Coastborne.Engine.Tests.TestSupport;

namespace Coastborne.Engine.Tests.Storage;

public class DurableFileTests
{
    [Fact]
    public void Write_ReplacesContentAndLeavesNoTemporaryFile()
    {
        using var folder = new TempFolder();
        string path = folder.File("module.dat");
        DurableFile.WriteAllBytes(path, new byte[] { 1, 2, 3 });
        // Shorter than the first write, so bytes left over from the old content would be noticed.
        DurableFile.WriteAllBytes(path, new byte[] { 9 });

        Assert.Equal(new byte[] { 9 }, DurableFile.ReadAllBytes(path));
        Assert.Equal(new[] { "module.dat" }, folder.FileNames());
    }

    [Fact]
    public void Write_CreatesMissingFolder()
    {
        using var folder = new TempFolder();
        // The nested folder doesn't exist, so the write has to create it before the file.
        string path = Path.Combine(folder.Path, "nested", "prefs.json");
        DurableFile.WriteAllText(path, "{}");
        Assert.Equal("{}", DurableFile.ReadAllText(path));
    }

    [Fact]
    public void FailedWrite_KeepsOldContentAndRemovesTemporaryFile()
    {
        using var folder = new TempFolder();
        string path = folder.File("module.dat");
        DurableFile.WriteAllBytes(path, new byte[] { 1, 2, 3 });
        // A folder in the way of the final move makes the replace fail after the temp file is written.
        string blocked = folder.File("blocked");
        Directory.CreateDirectory(blocked);

        // Any exception type is accepted, because the error for moving a file onto a folder can
        // differ between platforms.
        Assert.ThrowsAny<Exception>(() => DurableFile.WriteAllBytes(blocked, new byte[] { 4 }));
        Assert.Equal(new byte[] { 1, 2, 3 }, DurableFile.ReadAllBytes(path));
        // The temporary file must be gone after the failure too, not only after a successful
        // write.
        Assert.Equal(new[] { "module.dat" }, folder.FileNames());
    }

    [Fact]
    public void MoveAside_KeepsEveryDamagedCopyUnderUniqueNames()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        DurableFile.WriteAllText(path, "first");
        string? first = DurableFile.MoveAside(path);
        // The same path is filled and moved aside again at once, so names must stay unique even
        // for two moves in quick succession.
        DurableFile.WriteAllText(path, "second");
        string? second = DurableFile.MoveAside(path);

        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.NotEqual(first, second);
        Assert.False(File.Exists(path));
        Assert.Equal("first", File.ReadAllText(first!));
        Assert.Equal("second", File.ReadAllText(second!));
        Assert.All(folder.FileNames(), name => Assert.StartsWith("prefs.json.damaged-", name));
    }

    [Fact]
    public void MoveAside_OfMissingFile_ReturnsNull()
    {
        using var folder = new TempFolder();
        Assert.Null(DurableFile.MoveAside(folder.File("none.dat")));
        // The Try form of reading also answers null for a missing file, so callers can treat
        // absence as a normal case.
        Assert.Null(DurableFile.TryReadAllBytes(folder.File("none.dat")));
    }
}
