using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;

namespace Coastborne.Game.Stations.Vendors;

/// <summary>
/// The shop vendor: until the NPCs walk, it steps straight to its host's path end when the work hours change and
/// reports whether it is at work; touching it at work opens the shop.
/// </summary>
public sealed class HumanoidVendorLogicComponent : EntityLogicComponent
{
    public const string WORK_STATE_CHANGED = "work_state_changed";
    public const int AppearanceLength = 12;
    // Six body parts, each a shape and a material.
    private const int PartVariants = 4;

    private readonly int[] appearance = new int[AppearanceLength];
    private IVendorHost? host;

    public bool AtWork { get; private set; }

    public void SetVendorHost(IVendorHost vendorHost)
    {
        host = vendorHost;
        GoToPlace();
    }

    public void ApplyAppearance(IReadOnlyList<int> values)
    {
        for (int i = 0; i < AppearanceLength && i < values.Count; i++) appearance[i] = values[i];
    }

    public void RandomizeAppearance()
    {
        for (int i = 0; i < AppearanceLength; i++) appearance[i] = GameRandom.Range(0, PartVariants);
    }

    public int[] GetAppearance() => (int[])appearance.Clone();

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, WORK_STATE_CHANGED)) GoToPlace();
        else if (IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME) && AtWork) host?.OpenForPlayer();
    }

    private void GoToPlace()
    {
        if (host is null) return;
        bool work = host.IsWorkTime();
        var path = host.GetVendorPath(work ? IVendorHost.FromRestToWork : IVendorHost.FromWorkToRest);
        if (path.Count > 0) Transform.Position = path[^1].Position;
        AtWork = work;
        host.SetVendorOnWork(work);
    }
}
