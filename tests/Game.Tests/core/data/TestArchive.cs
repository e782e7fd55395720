using System.Text;
using Coastborne.Engine.Content;
using Coastborne.Game.Core.Data;

namespace Coastborne.Game.Tests.Core.Data;

/// <summary>Small game-data archives built in memory.</summary>
internal static class TestArchive
{
    public const string Password = "Test5Password9Xy";

    /// <summary>The least each table the model requires must hold for the model to build.</summary>
    public static readonly (string Name, string Json)[] RequiredTables =
    {
        ("ProducerTemplates.json", """{"templates":{}}"""),
        ("WorldTimeData.json", """{"days_in_year":365,"months":{}}"""),
        ("SocialData.json", """{"achievements":{},"ratings":{}}"""),
        ("TransportData.json", """{"spawn_vehicles":{},"car_to_sell":{}}"""),
        ("ItemHolderSlotRequirements.json", """{"slot_requirement_templates":{}}"""),
        ("PlayerCustomPanelData.json", """{"custom_views":{}}"""),
        ("PlayerStats.json", """{"player_levels":{}}"""),
        ("SpritesData.json", """{"spritesData":{}}"""),
        ("ShopItems.json", """{"shop_items":{}}"""),
        ("CraftProperties.json", """{"handcraftable":{}}"""),
        ("PaintsAndSkins.json", """{"paint":{}}"""),
        ("TaskSequenceData.json", "{}"),
        ("BehaviourScenarios.json", "{}"),
        ("InternetRadioStations.json", """{"radio_stations":{}}"""),
        ("ConstructionsData.json", """{"base_constructions":{}}"""),
    };

    public static byte[] Pack(params (string Name, string Json)[] entries) => PackBytes(entries.Select(e => (e.Name, Encoding.UTF8.GetBytes(e.Json))));

    public static byte[] PackBytes(IEnumerable<(string Name, byte[] Bytes)> entries) =>
        DataArchiveWriter.Pack(entries.Select(e => KeyValuePair.Create(e.Name, e.Bytes)), Password);

    public static GameDataArchive Open(params (string Name, string Json)[] entries)
    {
        byte[] bytes = Pack(entries);
        return new GameDataArchive(() => bytes, Password);
    }

    /// <summary>An archive of the required tables, with the given tables added or put in their place.</summary>
    public static GameDataArchive WithRequiredTables(params (string Name, string Json)[] tables)
    {
        var all = RequiredTables.Where(r => tables.All(t => t.Name != r.Name)).Concat(tables).ToArray();
        return Open(all);
    }

    /// <summary>A model built over the required tables plus the given ones.</summary>
    public static GameDataModel Model(params (string Name, string Json)[] tables) => new(WithRequiredTables(tables));
}
