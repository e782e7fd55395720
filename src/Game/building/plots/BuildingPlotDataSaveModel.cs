/*
 * Carries a plot's saved state to and from JSON for the plot's data component, which reads the
 * record on restore and fills it again for a save. ReadBody and WriteBody are a pair and must
 * agree on each key and its kind of value. Copy gives a record that shares no inventory with the
 * one it came from.
 */
using System.Numerics;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Inventory;

namespace Coastborne.Game.Building.Plots;

/// <summary>A plot's ownership, inventory and where it stood when saved.</summary>
public sealed class BuildingPlotDataSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "BuildingPlotDataSaveModel";
    public const int CurrentVersion = 1;

    public bool PlayerIsOwner { get; set; }

    public bool CantHaveAnOwner { get; set; }

    public InventorySaveModel? InventoryData { get; set; }

    public float LastGlobalYRotation { get; set; }

    /// <summary>0 for records of older saves, whose side-face rotations are migrated on restore.</summary>
    public int Version { get; set; }

    public Vector3 LastGlobalPosition { get; set; }

    public override string GetTypeName() => TypeName;

    public override EntityComponentSaveModel Copy()
    {
        var copy = (BuildingPlotDataSaveModel)MemberwiseClone();
        // MemberwiseClone copies only the reference, so the inventory goes through JSON and back;
        // otherwise a change in one record would show in the other.
        copy.InventoryData = InventoryData is null ? null : InventorySaveModel.FromJson(InventoryData.ToJson());
        return copy;
    }

    protected override void ReadBody(JsonNode body)
    {
        PlayerIsOwner = body.GetBool("PlayerIsOwner", false);
        CantHaveAnOwner = body.GetBool("CantHaveAnOwner", false);
        var inventory = body.Find("InventoryData");
        // A missing key, or the JSON null that WriteBody puts in for no inventory, leaves this
        // null.
        InventoryData = inventory is { IsObject: true } ? InventorySaveModel.FromJson(inventory) : null;
        LastGlobalYRotation = body.GetFloat("LastGlobalYRotation", 0f);
        // A record without the key reads as 0, which differs from CurrentVersion and so marks it
        // for migration.
        Version = body.GetInt("Version", 0);
        LastGlobalPosition = body.GetVector3("LastGlobalPosition");
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("PlayerIsOwner", PlayerIsOwner);
        body.Add("CantHaveAnOwner", CantHaveAnOwner);
        body.Add("InventoryData", InventoryData?.ToJson() ?? JsonNode.Null());
        body.Add("LastGlobalYRotation", LastGlobalYRotation);
        body.Add("Version", Version);
        body.SetVector3(LastGlobalPosition, "LastGlobalPosition");
        return body;
    }
}
