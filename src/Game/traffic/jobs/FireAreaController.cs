using System.Numerics;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Traffic.Jobs;

/// <summary>A place that can burn: its fire parts are lit and put out together, and it tells the job when its last flame went out.</summary>
public sealed class FireAreaController : Component
{
    private readonly List<Action<FireAreaController>> extinguished = new();

    public List<FirePartController> FireParts { get; } = new();

    public bool FireIsBurning { get; private set; }

    /// <summary>The name the log and the map use: the area's scene id.</summary>
    public string AreaId { get; set; } = string.Empty;

    public void Init()
    {
        foreach (var part in FireParts) part.Init(this);
    }

    public void SetBurning(bool burning)
    {
        if (burning == FireIsBurning) return;
        FireIsBurning = burning;
        foreach (var part in FireParts) part.SetBurning(burning, notify: false);
    }

    public void OnPartChanged()
    {
        bool any = false;
        foreach (var part in FireParts) any |= part.IsBurning;
        FireIsBurning = any;
        if (any) return;
        for (int i = extinguished.Count - 1; i >= 0; i--)
        {
            if (i < extinguished.Count) extinguished[i](this);
        }
    }

    public void AddExtinguishedHandler(Action<FireAreaController> handler) => extinguished.Add(handler);

    public void ClearExtinguishedHandlers() => extinguished.Clear();

    public void DisableColliders()
    {
        foreach (var part in FireParts) part.SetColliderEnabled(false);
    }

    public void EnableColliders()
    {
        foreach (var part in FireParts) part.SetColliderEnabled(true);
    }

    public Vector3 GetPosition() => Transform.Position;
}
