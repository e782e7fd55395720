/*
 * Closes the road lanes over the rails while the train is near and shows it with lamps and a bell.
 * On level start the links that cross the rails are collected from the road network, so Transform
 * and RailDirection must be right by then. OnUpdate then measures the distance to Train, and each
 * change goes through SetClosed, which blocks or frees the links, resets the lamps and starts or
 * stops the bell. While closed, OnUpdate also swaps the two lamp groups.
 */
using System.Numerics;
using Coastborne.Engine.Audio;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Ui.Sound;

namespace Coastborne.Game.Traffic.Rail;

/// <summary>
/// The road's level crossing: while the train is within 150 m its lamps flash in turn, its bell rings and the
/// lanes over the rails are closed, so traffic waits at the lane point short of the line.
/// </summary>
public sealed class RailwayCrossingController : LevelLogicPreplacedController
{
    public const string BellClipName = "crossing_bell";
    public const float WarningDistance = 150f;
    public const float FlashSeconds = 0.5f;
    private const float LaneSearchRadius = 14f;

    private readonly List<(TrafficNavigationWaypoint From, TrafficNavigationWaypoint To)> closedLinks = new();
    private readonly List<TrafficNavigationWaypoint> nearby = new();
    private AudioSource? bell;
    private float flashTimer;
    private bool flashPhase;

    public bool IsClosed { get; private set; }

    /// <summary>The train the crossing watches.</summary>
    public Transform? Train { get; set; }

    /// <summary>The way the rails run over the road, on the ground plane.</summary>
    public Vector2 RailDirection { get; set; } = Vector2.UnitX;

    public List<SceneObject> LampsA { get; } = new();

    public List<SceneObject> LampsB { get; } = new();

    public IReadOnlyList<(TrafficNavigationWaypoint From, TrafficNavigationWaypoint To)> ClosedLinks => closedLinks;

    protected override void OnLevelStart()
    {
        if (RoadNetworkManagerLookup() is not { } roads) return;
        FindLinksOverRails(roads);
    }

    /// <summary>Every vehicle link near the crossing whose ends lie on opposite sides of the rails.</summary>
    public void FindLinksOverRails(Traffic.Network.RoadNetworkManager roads)
    {
        closedLinks.Clear();
        var at = Transform.Position;
        nearby.Clear();
        roads.GetWaypointsAround(at, TrafficNavigationWaypointType.Vehicle, nearby);
        // This is the rail direction turned a quarter turn, so a dot product with it tells the
        // side of the rails by its sign. Rails along (1, 0) give the normal (0, 1), and the side
        // is then the sign of the Z offset.
        var normal = new Vector2(-RailDirection.Y, RailDirection.X);
        foreach (var from in nearby)
        {
            var a = from.GetTransform().Position;
            // Only the link's start has to lie within the radius, measured without height; its end
            // may be farther away.
            if (Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(at.X, at.Z)) > LaneSearchRadius) continue;
            foreach (var to in from.GetLinkedWaypoints())
            {
                if (to is null) continue;
                var b = to.GetTransform().Position;
                float sa = Vector2.Dot(normal, new Vector2(a.X - at.X, a.Z - at.Z));
                float sb = Vector2.Dot(normal, new Vector2(b.X - at.X, b.Z - at.Z));
                // Offsets of -5 and 5 give -25, a crossing; 5 and 8 give 40, no crossing. An end
                // exactly on the line gives 0 and is not counted.
                if (sa * sb < 0f) closedLinks.Add((from, to));
            }
        }
        Log.Info($"Level crossing: {closedLinks.Count} lanes over the rails");
    }

    protected override void OnUpdate(float deltaTime)
    {
        // With no train set the crossing counts as clear.
        bool near = Train is { } train && Vector3.Distance(train.Position, Transform.Position) < WarningDistance;
        // Acting only on a change keeps the bell from restarting and the flash timer from being
        // reset on every update.
        if (near != IsClosed) SetClosed(near);
        if (!IsClosed) return;
        flashTimer += deltaTime;
        if (flashTimer < FlashSeconds) return;
        flashTimer = 0f;
        flashPhase = !flashPhase;
        ShowLamps(flashPhase, !flashPhase);
    }

    public void SetClosed(bool closed)
    {
        IsClosed = closed;
        foreach (var (from, to) in closedLinks) from.SetLinkBlocked(to, closed);
        flashTimer = 0f;
        // Closing lights group A alone, which matches a true phase, so the first swap half a
        // second later goes to group B. Opening turns both groups off.
        flashPhase = true;
        ShowLamps(closed, false);
        if (closed) RingBell();
        else bell?.Stop();
    }

    protected override void OnLevelUnload()
    {
        bell?.Dispose();
        bell = null;
    }

    private void RingBell()
    {
        // Without the clip the crossing is silent, but its links and lamps still work.
        if (SoundManager.Instance?.GetClip(BellClipName) is not { } clip) return;
        // The source is made at the first ring and reused until the level unloads.
        bell ??= AudioSystem.Instance.CreateSource();
        bell.Clip = clip;
        bell.Loop = true;
        bell.SpatialBlend = 1f;
        bell.MinDistance = 3f;
        bell.MaxDistance = 120f;
        bell.Position = Transform.Position;
        bell.Play();
    }

    private void ShowLamps(bool a, bool b)
    {
        foreach (var lamp in LampsA) lamp.SetActive(a);
        foreach (var lamp in LampsB) lamp.SetActive(b);
    }

    private static Traffic.Network.RoadNetworkManager? RoadNetworkManagerLookup() => Traffic.Network.RoadNetworkManager.Instance;
}
