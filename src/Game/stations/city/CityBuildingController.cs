/*
 * Drives a building's detail from its distance to the observer. OnRestore prepares the glass copy
 * and the window slots and starts from the far model; Update then measures the distance, fades the
 * glass on each call and, when the countdown runs out, picks a draw state. A changed state goes
 * through Apply, which swaps the models, has the slots take or give back their pooled objects, and
 * hands them the glass for that state. Without an observer nothing is evaluated.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Pool;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Stations.City;

/// <summary>
/// Picks a city building's detail by the player's distance, at most once a second: the plain block far off, then
/// framed windows, the rooms behind them, and near the building glass that fades to clear.
/// </summary>
public sealed class CityBuildingController : EntityLogicComponent, IEntityUpdatable
{
    public const float EvaluationInterval = 1f;
    // Used when a template's distances do not fall: only-details, room placement, transparency, full details.
    public static readonly float[] DefaultDistances = [200f, 100f, 50f, 20f];

    private readonly List<BuildingRoomStateManager> rooms = new();
    private Material? glassCopy;
    private Color glassColor;
    private float baseAlpha;
    /// <summary>
    /// Starts at zero, so the first Update with an observer evaluates at once.
    /// </summary>
    private float countdown;

    public float _onlyDetailsDistance { get; set; } = DefaultDistances[0];

    public float _roomPlacementDistance { get; set; } = DefaultDistances[1];

    public float _transparencyChangeDistance { get; set; } = DefaultDistances[2];

    public float _fullDetailsDistance { get; set; } = DefaultDistances[3];

    public BuildingLodController? _buildingLodController { get; set; }

    public Material? _buildingNonTransparentGlassMaterial { get; set; }

    public Material? _buildingTransparentGlassMaterial { get; set; }

    /// <summary>Whose distance counts; the level's player unless a test sets it.</summary>
    public Transform? Observer { get; set; }

    /// <summary>The level's pool unless a test sets one.</summary>
    public ObjectPool? Pool { get; set; }

    public BuildingDrawState DrawState { get; private set; } = BuildingDrawState.NoDetails;

    public float LastDistance { get; private set; }

    public Material? GlassCopy => glassCopy;

    public IReadOnlyList<BuildingRoomStateManager> Rooms => rooms;

    public override void OnInit() => Owner?.AddUpdatable(this);

    public override void OnRestore()
    {
        CheckDistances();
        if (_buildingTransparentGlassMaterial is { } transparent)
        {
            // The fade writes the colour every frame, so it works on a copy; the source material
            // may be shared with other buildings.
            glassCopy = transparent.CreateInstance();
            glassColor = glassCopy.Color;
            baseAlpha = glassColor.A;
        }
        // A repeated restore would otherwise list the same slots twice.
        rooms.Clear();
        var pool = Pool ?? LevelManager.Instance?.ObjectPool;
        foreach (var room in SceneObject.GetComponentsInChildren<BuildingRoomStateManager>(includeInactive: true))
        {
            room.Pool = pool;
            room.Init();
            rooms.Add(room);
        }
        // Apply runs only when the state changes, so the model shown has to agree with the
        // starting state.
        _buildingLodController?.ShowFar(true);
        DrawState = BuildingDrawState.NoDetails;
        Observer ??= (LevelManager.Instance?.PlayerView as Component)?.Transform;
    }

    public override void OnDestroy() => Owner?.RemoveUpdatable(this);

    public void Update(float deltaTime)
    {
        if (Observer is null) return;
        countdown -= deltaTime;
        LastDistance = Vector3.Distance(Observer.Position, Transform.Position);
        if (DrawState == BuildingDrawState.TransparencyChange && glassCopy is not null)
        {
            // With the default distances, 35 gives t = (35 - 20) / (50 - 20) = 0.5, and a base
            // alpha of 0.2 becomes 0.6. At 50 the glass is opaque, at 20 it is back to its own
            // alpha.
            float t = Math.Clamp((LastDistance - _fullDetailsDistance) / (_transparencyChangeDistance - _fullDetailsDistance), 0f, 1f);
            glassCopy.Color = glassColor with { A = baseAlpha + (1f - baseAlpha) * t };
        }
        if (countdown > 0f) return;
        // Adding keeps the overshoot: -0.1 becomes 0.9, so the pace does not drift. After a long
        // frame, -1.5 becomes -0.5 and the next Update evaluates again.
        countdown += EvaluationInterval;
        var state = EvaluateDrawState(LastDistance);
        if (state != DrawState) Apply(state);
    }

    /// <summary>
    /// A distance equal to a limit belongs to the farther state: by default exactly 20 is
    /// TransparencyChange and exactly 200 is NoDetails.
    /// </summary>
    public BuildingDrawState EvaluateDrawState(float distance)
    {
        if (distance < _fullDetailsDistance) return BuildingDrawState.FullDetails;
        if (distance < _transparencyChangeDistance) return BuildingDrawState.TransparencyChange;
        if (distance < _roomPlacementDistance) return BuildingDrawState.RoomPlacement;
        if (distance < _onlyDetailsDistance) return BuildingDrawState.OnlyDetails;
        return BuildingDrawState.NoDetails;
    }

    private void Apply(BuildingDrawState state)
    {
        DrawState = state;
        // The slots must take their windows before the glass is handed out below, since a slot
        // without a window ignores it.
        foreach (var room in rooms) room.ApplyDrawState(state);
        if (state == BuildingDrawState.NoDetails)
        {
            _buildingLodController?.ShowFar(true);
            return;
        }
        _buildingLodController?.ShowFar(false);
        // RoomPlacement yields null, so windows keep their glass: the opaque one when coming from
        // OnlyDetails, the copy when leaving TransparencyChange, already faded to opaque by the
        // same Update.
        var glass = state switch
        {
            BuildingDrawState.OnlyDetails => _buildingNonTransparentGlassMaterial,
            BuildingDrawState.TransparencyChange => glassCopy,
            BuildingDrawState.FullDetails => _buildingTransparentGlassMaterial,
            _ => null,
        };
        if (glass is null) return;
        foreach (var room in rooms) room.SetGlassMaterial(glass);
    }

    // The states are picked from the nearest distance out; distances that do not fall would skip states.
    private void CheckDistances()
    {
        // Strictly falling distances also keep the fade's divisor above zero. One bad value
        // replaces all four: 200, 100, 100, 20 fails, and so does a NaN, as its comparisons are
        // false.
        if (_onlyDetailsDistance > _roomPlacementDistance && _roomPlacementDistance > _transparencyChangeDistance
            && _transparencyChangeDistance > _fullDetailsDistance && _fullDetailsDistance >= 0f)
            return;
        Log.Warning($"City building {Owner?.Name}: detail distances {_onlyDetailsDistance}, {_roomPlacementDistance}, {_transparencyChangeDistance}, {_fullDetailsDistance} do not fall; using {DefaultDistances[0]}, {DefaultDistances[1]}, {DefaultDistances[2]}, {DefaultDistances[3]}");
        _onlyDetailsDistance = DefaultDistances[0];
        _roomPlacementDistance = DefaultDistances[1];
        _transparencyChangeDistance = DefaultDistances[2];
        _fullDetailsDistance = DefaultDistances[3];
    }
}
