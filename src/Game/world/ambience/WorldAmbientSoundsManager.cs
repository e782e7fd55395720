/*
 * Keeps one ambient zone current and has the sound output fade the old zone's loops out and the
 * new one's in. Tick reacts to diving and surfacing at once and otherwise asks DetectZone each
 * time the countdown runs out; SwitchTo changes the zone and its sounds together. EnterLocalZone
 * and LeaveLocalZone mute and bring back the current zone around a local one, and Tick does
 * nothing in between. Create hands over the player and enables the manager, without which Tick
 * returns at once.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.World.Physics;
using Coastborne.Game.World.Time;
using Coastborne.Game.World.Water;

namespace Coastborne.Game.World.Ambience;

/// <summary>
/// Picks the ambient sound zone of the player's surroundings (under water, a car, the beach, the forest by day or
/// night) every few seconds and cross-fades the zone's looping sounds; a local sound zone takes over while active.
/// </summary>
public sealed class WorldAmbientSoundsManager : Component, ILevelTickedPart
{
    public const string ObjectName = "AmbientSoundManager";
    public const float CheckInterval = 5f;
    public const float ZoneFade = 2f;
    public const float WaterFade = 0.5f;
    public const float FastCarSpeed = 70f;
    public const float SlowCarSpeed = 10f;
    public const float ProbeHeight = 10f;
    public const float ProbeOffset = 40f;
    /// <summary>
    /// The ray starts 10 m above the player's height, so it reaches 30 m below it.
    /// </summary>
    public const float ProbeLength = 40f;

    /// <summary>
    /// X and Y here are offsets along world X and Z: the corners of an 80 m square round the
    /// player, each about 56.6 m away.
    /// </summary>
    private static readonly Vector2[] ProbeOffsets =
    [
        new(ProbeOffset, ProbeOffset), new(-ProbeOffset, ProbeOffset), new(ProbeOffset, -ProbeOffset), new(-ProbeOffset, -ProbeOffset),
    ];

    /// <summary>
    /// A zone without an entry, such as Water or Flatland, is silent. The wind loop is in several
    /// lists at different volumes, so a switch between those zones stops and restarts it.
    /// </summary>
    private readonly Dictionary<PlayerGlobalSoundZone, SoundEffectSettings[]> zoneSounds = new()
    {
        [PlayerGlobalSoundZone.Beach] = [new("sea_shore_sounds", 0.5f), new("wind_background_loop_sound", 0.2f)],
        [PlayerGlobalSoundZone.Forest] = [new("birds_sounds", 0.7f), new("wind_background_loop_sound", 0.3f)],
        [PlayerGlobalSoundZone.NightForest] = [new("night_nature_sounds", 0.2f), new("wind_background_loop_sound", 0.3f)],
        [PlayerGlobalSoundZone.UnderWater] = [new("underwater_sounds", 1.0f)],
        [PlayerGlobalSoundZone.CarMovingSlow] = [new("car_interior_ambient", 0.2f), new("wind_background_loop_sound", 0.5f)],
        [PlayerGlobalSoundZone.CarMovingFast] = [new("car_interior_ambient", 0.4f), new("wind_background_loop_sound", 0.5f)],
    };

    private IAmbientPlayer? player;
    private IAmbientSoundOutput output = new AtmosphereSoundOutput();
    /// <summary>
    /// While this is set, Tick neither counts down nor changes the zone.
    /// </summary>
    private IAmbientLocalZone? localZone;
    /// <summary>
    /// Seconds to the next check. It starts at 0, so the first tick on dry land with time passed
    /// detects a zone at once.
    /// </summary>
    private float countdown;
    private bool enabled;

    public PlayerGlobalSoundZone CurrentZone { get; private set; }

    /// <summary>Whether a ray straight down from a point meets water; the physics world's water triggers by default.</summary>
    public Func<Vector3, bool> HitsWater { get; set; } = RayHitsWater;

    /// <summary>The clock's day fraction; noon without a clock.</summary>
    public Func<float> DayFraction { get; set; } = static () => GameTimeController.Instance?.GetDayFraction() ?? 0.5f;

    public static WorldAmbientSoundsManager Create(SceneObject? parent, IAmbientPlayer? player, IAmbientSoundOutput? output = null)
    {
        var holder = new SceneObject(ObjectName, parent);
        var manager = holder.AddComponent<WorldAmbientSoundsManager>();
        manager.player = player;
        if (output is not null) manager.output = output;
        manager.CurrentZone = PlayerGlobalSoundZone.None;
        manager.enabled = true;
        return manager;
    }

    public void Tick(float deltaTime)
    {
        if (!enabled || player is not { Exists: true } || localZone is not null) return;
        if (player.IsUnderWater)
        {
            // Diving bypasses the countdown, so this runs every tick under water and must not
            // restart the loop.
            if (CurrentZone == PlayerGlobalSoundZone.UnderWater) return;
            SwitchTo(PlayerGlobalSoundZone.UnderWater, 0f, WaterFade);
            return;
        }
        if (CurrentZone == PlayerGlobalSoundZone.UnderWater)
        {
            // Coming up is nearly always by the shore; the next check puts it right.
            SwitchTo(PlayerGlobalSoundZone.Beach, 0f, WaterFade);
            // Holds the assumed beach for a full interval before the surroundings are probed.
            countdown = CheckInterval;
            return;
        }
        countdown -= deltaTime;
        if (countdown >= 0f) return;
        countdown = CheckInterval;
        var zone = DetectZone(player);
        // An unchanged zone is left alone so its loops play on without a fade.
        if (zone != CurrentZone) SwitchTo(zone, ZoneFade, ZoneFade);
    }

    /// <summary>
    /// CurrentZone keeps its value although its sounds stop, so that LeaveLocalZone knows what to
    /// bring back.
    /// </summary>
    public void EnterLocalZone(IAmbientLocalZone zone, float fadeSeconds)
    {
        localZone = zone;
        StopAll(Sounds(CurrentZone), fadeSeconds);
        StartAll(zone.Sounds, fadeSeconds);
    }

    public void LeaveLocalZone(IAmbientLocalZone zone, float fadeSeconds)
    {
        // A zone that is not the active one has no say here, so a late leave cannot end another
        // zone's turn.
        if (!ReferenceEquals(zone, localZone)) return;
        StopAll(zone.Sounds, fadeSeconds);
        StartAll(Sounds(CurrentZone), fadeSeconds);
        // The player may have moved far in the meantime, so the next tick on land checks again
        // instead of waiting out the old countdown.
        countdown = 0f;
        localZone = null;
    }

    /// <summary>Stops the zone's sounds at once and removes the manager with its object.</summary>
    public void Destroy()
    {
        StopAll(Sounds(CurrentZone), 0f);
        enabled = false;
        SceneObject.Destroy();
    }

    /// <summary>
    /// The first match wins. Speed comes before place: 80 is fast, exactly 70 is slow, and 10 or
    /// less falls through to the probes as if on foot.
    /// </summary>
    public PlayerGlobalSoundZone DetectZone(IAmbientPlayer listener)
    {
        if (listener.IsInVehicle)
        {
            if (listener.VehicleSpeed > FastCarSpeed) return PlayerGlobalSoundZone.CarMovingFast;
            if (listener.VehicleSpeed > SlowCarSpeed) return PlayerGlobalSoundZone.CarMovingSlow;
        }
        var position = listener.Position;
        for (int i = 0; i < ProbeOffsets.Length; i++)
        {
            var probe = new Vector3(position.X + ProbeOffsets[i].X, position.Y + ProbeHeight, position.Z + ProbeOffsets[i].Y);
            // One wet corner of the four is enough for the beach.
            if (HitsWater(probe)) return PlayerGlobalSoundZone.Beach;
        }
        float fraction = DayFraction();
        // Night spans midnight, hence the "or": 0.95 and 0.05 are night, while 0.1 and 0.9
        // themselves are still day.
        return fraction > 0.9f || fraction < 0.1f ? PlayerGlobalSoundZone.NightForest : PlayerGlobalSoundZone.Forest;
    }

    private void SwitchTo(PlayerGlobalSoundZone zone, float fadeOut, float fadeIn)
    {
        // Has to run before CurrentZone changes, since the old zone's list is looked up through
        // it.
        StopAll(Sounds(CurrentZone), fadeOut);
        CurrentZone = zone;
        StartAll(Sounds(zone), fadeIn);
        Log.Info($"Ambient zone: {zone}");
    }

    private IReadOnlyList<SoundEffectSettings> Sounds(PlayerGlobalSoundZone zone) =>
        zoneSounds.TryGetValue(zone, out var sounds) ? sounds : Array.Empty<SoundEffectSettings>();

    private void StartAll(IReadOnlyList<SoundEffectSettings> sounds, float fadeSeconds)
    {
        for (int i = 0; i < sounds.Count; i++) output.Play(sounds[i], fadeSeconds);
    }

    private void StopAll(IReadOnlyList<SoundEffectSettings> sounds, float fadeSeconds)
    {
        for (int i = 0; i < sounds.Count; i++) output.Stop(sounds[i], fadeSeconds);
    }

    // Water triggers sit on the ignore-raycast layer; the ground is asked too, so land between stops the ray.
    private const int WaterProbeMask = (1 << IslandColliders.WaterLayer) | (1 << IslandColliders.TerrainLayer);

    /// <summary>
    /// Only the nearest hit counts. Triggers are included because the water is one, and its
    /// component may belong to the collider's owner or to the body's, so both are tested.
    /// </summary>
    private static bool RayHitsWater(Vector3 origin) =>
        PhysicsSystem.World.Raycast(origin, -Vector3.UnitY, ProbeLength, out var hit, WaterProbeMask, QueryTriggerMode.Include)
        && (hit.Owner is WaterVolumeLogicComponent || hit.BodyOwner is WaterVolumeLogicComponent);
}
