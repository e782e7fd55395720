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
