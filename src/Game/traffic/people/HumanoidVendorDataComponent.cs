using Coastborne.Game.Entities;
using Coastborne.Game.Stations.Vendors;

namespace Coastborne.Game.Traffic.People;

/// <summary>A shop's vendor: its host, its looks and whether it stands at work.</summary>
public sealed class HumanoidVendorDataComponent : EntityDataComponent
{
    public IVendorHost? VendorHostLogicComponent { get; set; }

    public SimpleHumanoidAppearanceLogicComponent? AppearanceLogicComponent { get; set; }

    public bool OnWorkNow { get; set; }
}
