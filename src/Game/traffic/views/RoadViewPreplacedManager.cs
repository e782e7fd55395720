/*
 * Keeps the road views whose grid cells are active and refreshes their detail as the player moves.
 * RegisterViews collects the views under the root and subscribes them to their grid cells; they
 * then add and remove themselves through AddActive and RemoveActive. Each update passes the
 * player's position to Evaluate, which skips short moves.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities.Grid;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Traffic.Views;

/// <summary>Switches the road paint of the active grid cells by the player's distance, once the player has moved far enough.</summary>
public sealed class RoadViewPreplacedManager : LevelLogicPreplacedController
{
    /// <summary>
    /// Stands for "no position yet"; it lies so far down that the first evaluation passes the
    /// distance test.
    /// </summary>
    public static readonly Vector3 NeverEvaluated = new(0f, -100000f, 0f);

    private readonly List<RoadViewController> allViews = new();
    private readonly List<RoadViewController> activeViews = new();
    private Vector3 lastPosition = NeverEvaluated;
    private float thresholdSquared;

    public SceneObject? _roadViewsRoot { get; set; }

    public float _distancePassedToUpdateLods { get; set; } = 10f;

    public SpacePartitioningGrid? Grid { get; set; }

    public Func<Vector3?> Player { get; set; } = static () => LevelManager.Instance?.PlayerView is { Exists: true } view ? view.Transform.Position : null;

    public IReadOnlyList<RoadViewController> ActiveViews => activeViews;

    protected override void OnLevelInit()
    {
        Grid ??= LevelManager.Instance?.SpaceGrid as SpacePartitioningGrid;
        RegisterViews();
    }

    public void RegisterViews()
    {
        allViews.Clear();
        activeViews.Clear();
        lastPosition = NeverEvaluated;
        // Squared once here to match DistanceSquared, so a changed distance takes effect at the
        // next RegisterViews: 10 becomes 100.
        thresholdSquared = _distancePassedToUpdateLods * _distancePassedToUpdateLods;
        if (_roadViewsRoot is null) return;
        _roadViewsRoot.GetComponentsInChildren(allViews);
        foreach (var view in allViews)
        {
            // Init comes before subscribing because it gives the view its manager and the position
            // used to find its cell; Activate does nothing without a manager.
            view.Init(this);
            Grid?.GetCell(view.GetPosition())?.AddListener(view);
        }
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (Player() is not { } p) return;
        Evaluate(p);
    }

    public void Evaluate(Vector3 viewer)
    {
        // Measured from the last evaluated position, not the last frame, so slow steps add up
        // until they pass the threshold.
        if (Vector3.DistanceSquared(viewer, lastPosition) <= thresholdSquared) return;
        lastPosition = viewer;
        for (int i = 0; i < activeViews.Count; i++) activeViews[i].UpdateLod(viewer);
    }

    public void AddActive(RoadViewController view)
    {
        // Listing a view once lets a single RemoveActive take it out.
        if (!activeViews.Contains(view)) activeViews.Add(view);
        // A cell that turns active between moves shows at once, not after the next move.
        if (lastPosition != NeverEvaluated) view.UpdateLod(lastPosition);
    }

    public void RemoveActive(RoadViewController view) => activeViews.Remove(view);
}
