using System.Text;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;

namespace Coastborne.Game.Tests.Core.Data;

public sealed class GameDataArchiveTests : GameDataTest
{
    [Fact]
    public void EntriesOfTheSameName_TheLaterInArchiveOrderWins()
    {
        byte[] bytes = TestArchive.PackBytes(new[]
        {
            ("Items.json", Encoding.UTF8.GetBytes("""{"first":{}}""")),
            ("Items.json", Encoding.UTF8.GetBytes("""{"second":{}}""")),
        });

        var archive = new GameDataArchive(() => bytes, TestArchive.Password);

        Assert.Equal("""{"second":{}}""", archive.GetText(ReferencesNames.Items));
        Assert.Same(archive, GameDataArchive.Instance);
    }

    [Fact]
    public void ManyEntries_AreAllRead_AndOfTwoOfOneNameTheLaterWins()
    {
        // Enough entries that several readers share them; the two of one name fall to different readers.
        var entries = Enumerable.Range(0, 30).Select(i => ($"Tables/T{i:D2}.json", $"{{\"n\":{i}}}")).ToList();
        entries.Insert(25, ("Tables/T03.json", "{\"n\":\"later\"}"));

        var archive = TestArchive.Open(entries.ToArray());

        Assert.Equal(30, archive.EntryTexts.Count);
        Assert.Equal("{\"n\":\"later\"}", archive.EntryTexts["Tables/T03.json"]);
        for (int i = 0; i < 30; i++)
            if (i != 3) Assert.Equal($"{{\"n\":{i}}}", archive.EntryTexts[$"Tables/T{i:D2}.json"]);
    }

    [Fact]
    public void SeveralBadEntries_TheFirstInArchiveOrderIsReported()
    {
        using var buffer = new MemoryStream();
        using (var zip = new ICSharpCode.SharpZipLib.Zip.ZipOutputStream(buffer) { IsStreamOwner = false })
        {
            for (int i = 0; i < 30; i++)
            {
                // Entries 17 and 23 are stored plain, which the game refuses.
                zip.Password = i is 17 or 23 ? null : TestArchive.Password;
                var bytes = Encoding.UTF8.GetBytes("{}");
                zip.PutNextEntry(new ICSharpCode.SharpZipLib.Zip.ZipEntry($"T{i:D2}.json") { AESKeySize = i is 17 or 23 ? 0 : 256, Size = bytes.Length });
                zip.Write(bytes, 0, bytes.Length);
                zip.CloseEntry();
            }
        }
        byte[] archiveBytes = buffer.ToArray();

        for (int round = 0; round < 5; round++)
        {
            var failure = Assert.Throws<GameDataLoadException>(() => new GameDataArchive(() => archiveBytes, TestArchive.Password));
            Assert.Equal("T17.json", failure.Key);
        }
        Assert.Null(GameDataArchive.Instance);
    }

    [Fact]
    public void MissingTable_LogsItsFileName_AndLeavesTheOthersReadable()
    {
        var archive = TestArchive.Open(("Items.json", "{}"), ("Unlisted/Extra.json", "[1]"));

        Assert.Null(archive.GetText(ReferencesNames.ShopItems));
        Assert.True(Log.Contains(LogLevel.Error, "Reference not found in loaded files: ShopItems.json"));
        Assert.Equal("{}", archive.GetText(ReferencesNames.Items));
        Assert.Equal("[1]", archive.EntryTexts["Unlisted/Extra.json"]);
    }

    [Fact]
    public void ByteOrderMark_IsNotPartOfTheText()
    {
        byte[] withBom = Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes("{\"a\":1}")).ToArray();
        byte[] bytes = TestArchive.PackBytes(new[] { ("Items.json", withBom) });

        var archive = new GameDataArchive(() => bytes, TestArchive.Password);

        Assert.Equal("{\"a\":1}", archive.GetText(ReferencesNames.Items));
    }

    [Fact]
    public void WrongPassword_FailsNamingTheArchiveAndEntry()
    {
        byte[] bytes = TestArchive.Pack(("Items.json", "{}"));

        var failure = Assert.Throws<GameDataLoadException>(() => new GameDataArchive(() => bytes, "WrongPassword000"));

        Assert.Equal("data_ref", failure.File);
        Assert.Equal("Items.json", failure.Key);
        Assert.Contains("DataArchivePassword", failure.Message, StringComparison.Ordinal);
        Assert.Null(GameDataArchive.Instance);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(new byte[] { 1, 2, 3, 4 })]
    public void MissingOrDamagedArchive_FailsNamingTheArchive(byte[]? bytes)
    {
        var failure = Assert.Throws<GameDataLoadException>(() => new GameDataArchive(() => bytes, TestArchive.Password));

        Assert.Equal("data_ref", failure.File);
    }

    [Theory]
    [InlineData(ReferencesNames.GameWorldTimeData, "WorldTimeData.json")]
    [InlineData(ReferencesNames.SlotRequirements, "ItemHolderSlotRequirements.json")]
    [InlineData(ReferencesNames.PetsData, "Pets.json")]
    [InlineData(ReferencesNames.PaintsAndSkinsData, "PaintsAndSkins.json")]
    [InlineData(ReferencesNames.ArcadeMachineData, "ArcadeMachinesData.json")]
    [InlineData(ReferencesNames.TruckCargoTemplates, "TruckCargoTemplates.json")]
    [InlineData(ReferencesNames.MoneyShop, "MoneyShop.json")]
    [InlineData(ReferencesNames.DailyBonus, null)]
    public void FileNames_AreTheArchiveNames(ReferencesNames table, string? fileName)
    {
        Assert.Equal(fileName, ReferencesFileNames.Of(table));
    }

    [Fact]
    public void FortyThreeOfTheFortyFiveValuesNameAFile()
    {
        Assert.Equal(45, Enum.GetValues<ReferencesNames>().Length + 1);
        Assert.Equal(43, ReferencesFileNames.All.Count);
        Assert.Equal(43, ReferencesFileNames.All.Values.Distinct().Count());
    }
}
