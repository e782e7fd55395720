using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Stations.Vendors;

namespace Coastborne.Game.Traffic.People;

/// <summary>
/// The shop vendor as its host sees it: its looks, the host's hours, and the walk from wherever it stands along the
/// host's path. Touching it while it stands at work opens the shop; touching it on its way does nothing.
/// </summary>
public sealed class HumanoidVendorLogicComponent : EntityLogicComponent
{
    public const string WORK_STATE_CHANGED = "work_state_changed";
    public const int AppearanceLength = SimpleHumanoidAppearanceLogicComponent.RecordLength;

    private readonly List<Transform> walk = new();
    private HumanoidVendorDataComponent? data;

    public HumanoidVendorDataComponent? Data => data;

    public IVendorHost? Host => data?.VendorHostLogicComponent;

    public bool AtWork => data?.OnWorkNow ?? false;

    public override void OnInit()
    {
        data = Owner?.GetDataComponent<HumanoidVendorDataComponent>() ?? SceneObject.AddComponent<HumanoidVendorDataComponent>();
        data.AppearanceLogicComponent = Owner?.GetLogicComponent<SimpleHumanoidAppearanceLogicComponent>();
    }

    /// <summary>Takes the host and stands at the end of the walk for the hours now, as the host left it.</summary>
    public void SetVendorHost(IVendorHost host)
    {
        data!.VendorHostLogicComponent = host;
        bool work = host.IsWorkTime();
        var path = host.GetVendorPath(work ? IVendorHost.FromRestToWork : IVendorHost.FromWorkToRest);
        if (path.Count > 0) Transform.SetPositionAndRotation(path[^1].Position, path[^1].Rotation);
        Log.Info($"Vendor of \"{host.Id}\" placed at {(work ? "work" : "rest")}");
    }

    public void ApplyAppearance(IReadOnlyList<int> values) => data?.AppearanceLogicComponent?.ApplyAppearance(values);

    public void RandomizeAppearance() => data?.AppearanceLogicComponent?.RandomizeAppearance();

    /// <summary>The look as twelve numbers, or none without looks; a category with no part is (0, 0).</summary>
    public int[]? GetAppearance() => data?.AppearanceLogicComponent?.GetRecord();

    public bool IsWorkTimeNow() => Host?.IsWorkTime() ?? false;

    public void SetOnWork(bool on)
    {
        if (data is null) return;
        data.OnWorkNow = on;
        Host?.SetVendorOnWork(on);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME) && AtWork) Host?.OpenForPlayer();
    }

    public IReadOnlyList<Transform> GetPathToWork() => GetPath(IVendorHost.FromRestToWork);

    public IReadOnlyList<Transform> GetPathToRest() => GetPath(IVendorHost.FromWorkToRest);

    /// <summary>The rest of the named walk from the point nearest the vendor (the later one of two as near).</summary>
    public IReadOnlyList<Transform> GetPath(string name)
    {
        walk.Clear();
        if (Host is not { } host) return walk;
        var path = host.GetVendorPath(name);
        int nearest = -1;
        float best = float.MaxValue;
        for (int i = 0; i < path.Count; i++)
        {
            float d = System.Numerics.Vector3.DistanceSquared(path[i].Position, Transform.Position);
            if (d > best) continue;
            best = d;
            nearest = i;
        }
        for (int i = Math.Max(0, nearest); nearest >= 0 && i < path.Count; i++) walk.Add(path[i]);
        return walk;
    }
}
