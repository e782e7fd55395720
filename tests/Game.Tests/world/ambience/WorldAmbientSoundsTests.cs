/*
 * Drives WorldAmbientSoundsManager by hand through Tick, with a fake player, a fake water test and
 * a fake time of day, and checks the chosen zone and the sounds started and stopped. Each test
 * changes the fields that the fakes read, then ticks by a chosen number of seconds, so no real
 * time passes. RecordingOutput turns every Play and Stop into a line of text, which lets a test
 * compare the order, volumes and fades in one assertion.
 */
using System.Numerics;
using Coastborne.Game.World.Ambience;

namespace Coastborne.Game.Tests.World.Ambience;

public sealed class WorldAmbientSoundsTests : WorldEngineTest
{
    private readonly FakePlayer player = new();
    private readonly RecordingOutput output = new();
    private bool overWater;
    private float dayFraction = 0.5f;

    [Fact]
    public void Diving_SwitchesToUnderwaterAtOnce_AndSurfacingGoesToTheBeachUntilTheNextCheck()
    {
        var manager = NewManager();
        manager.Tick(0.1f);
        Assert.Equal(PlayerGlobalSoundZone.Forest, manager.CurrentZone);

        player.IsUnderWater = true;
        // Drops the calls from entering the forest, so that the list below holds only what the
        // dive caused.
        output.Calls.Clear();
        // A 0.016 second tick is far short of the five second wait, so the change shows that
        // diving skips it. The fades of 0 show that the old sounds are cut off at once.
        manager.Tick(0.016f);
        Assert.Equal(PlayerGlobalSoundZone.UnderWater, manager.CurrentZone);
        Assert.Equal(["stop birds_sounds 0", "stop wind_background_loop_sound 0", "play underwater_sounds 1 0.5"], output.Calls);

        // Surfacing gives Beach although overWater is false. The wait then starts again: after 4.9
        // seconds the zone still holds, and at 5.1 the check runs and finds Forest.
        player.IsUnderWater = false;
        manager.Tick(0.016f);
        Assert.Equal(PlayerGlobalSoundZone.Beach, manager.CurrentZone);
        manager.Tick(4.9f);
        Assert.Equal(PlayerGlobalSoundZone.Beach, manager.CurrentZone);
        manager.Tick(0.2f);
        Assert.Equal(PlayerGlobalSoundZone.Forest, manager.CurrentZone);
        Assert.Contains(Messages, m => m.Text == "Ambient zone: UnderWater");
    }

    /// <summary>
    /// The rows fix the order of precedence. At speed 5 a vehicle does not count as driving and the
    /// water decides, while water at 0.95 of the day still gives Beach, not NightForest.
    /// </summary>
    [Theory]
    [InlineData(true, 50f, true, 0.5f, PlayerGlobalSoundZone.CarMovingSlow)]
    [InlineData(true, 90f, true, 0.5f, PlayerGlobalSoundZone.CarMovingFast)]
    [InlineData(true, 5f, true, 0.5f, PlayerGlobalSoundZone.Beach)]
    [InlineData(false, 0f, true, 0.95f, PlayerGlobalSoundZone.Beach)]
    [InlineData(false, 0f, false, 0.95f, PlayerGlobalSoundZone.NightForest)]
    [InlineData(false, 0f, false, 0.05f, PlayerGlobalSoundZone.NightForest)]
    [InlineData(false, 0f, false, 0.5f, PlayerGlobalSoundZone.Forest)]
    public void ZoneDetection_CarBeforeCoast_CoastBeforeTimeOfDay(bool inVehicle, float speed, bool water, float fraction, PlayerGlobalSoundZone expected)
    {
        var manager = NewManager();
        player.IsInVehicle = inVehicle;
        player.VehicleSpeed = speed;
        overWater = water;
        dayFraction = fraction;

        Assert.Equal(expected, manager.DetectZone(player));
    }

    [Fact]
    public void ZoneChange_CrossFadesOverTwoSeconds_AndWaitsFiveSecondsBetweenChecks()
    {
        var manager = NewManager();
        manager.Tick(0.1f);
        output.Calls.Clear();
        overWater = true;

        // 4.8 seconds after the first check nothing may happen; the next 0.3 brings it to 5.1 and
        // the change comes through.
        manager.Tick(4.8f);
        Assert.Empty(output.Calls);
        manager.Tick(0.3f);

        Assert.Equal(["stop birds_sounds 2", "stop wind_background_loop_sound 2", "play sea_shore_sounds 0.5 2", "play wind_background_loop_sound 0.2 2"], output.Calls);
    }

    [Fact]
    public void LocalZone_TakesOverWhileActive_AndLeavingRestoresTheGlobalZone()
    {
        var manager = NewManager();
        manager.Tick(0.1f);
        var cave = new LocalZone([new SoundEffectSettings("cave_drips", 0.4f)]);
        output.Calls.Clear();

        manager.EnterLocalZone(cave, 1f);
        // The water changes while the cave is active, yet ten seconds of ticks leave the global
        // zone alone.
        overWater = true;
        manager.Tick(10f);
        Assert.Equal(PlayerGlobalSoundZone.Forest, manager.CurrentZone);
        // Leaving a zone that was not entered must do nothing, so no calls from it appear in the
        // list below.
        manager.LeaveLocalZone(new LocalZone([]), 1f);
        manager.LeaveLocalZone(cave, 1f);
        manager.Tick(0.01f);

        Assert.Equal(PlayerGlobalSoundZone.Beach, manager.CurrentZone);
        // Leaving first brings back the Forest sounds, the zone held on entry. Take(6) cuts off
        // the later calls, as the tick has also moved the zone on to Beach.
        Assert.Equal(["stop birds_sounds 1", "stop wind_background_loop_sound 1", "play cave_drips 0.4 1", "stop cave_drips 1", "play birds_sounds 0.7 1", "play wind_background_loop_sound 0.3 1"], output.Calls.Take(6));
    }

    private WorldAmbientSoundsManager NewManager()
    {
        var manager = WorldAmbientSoundsManager.Create(null, player, output);
        // The lambdas read the fields at each call, so a test can change the water or the hour
        // after the manager is made.
        manager.HitsWater = _ => overWater;
        manager.DayFraction = () => dayFraction;
        return manager;
    }

    private sealed class FakePlayer : IAmbientPlayer
    {
        public bool Exists => true;

        public Vector3 Position => new(100f, 5f, 100f);

        public bool IsUnderWater { get; set; }

        public bool IsInVehicle { get; set; }

        public float VehicleSpeed { get; set; }
    }

    private sealed class RecordingOutput : IAmbientSoundOutput
    {
        public List<string> Calls { get; } = new();

        /// <summary>
        /// Invariant formatting keeps the decimal point the same under any culture, so 0.5 is
        /// written "0.5" and 2f is written "2".
        /// </summary>
        public void Play(SoundEffectSettings sound, float fadeSeconds) => Calls.Add(FormattableString.Invariant($"play {sound.SoundName} {sound.Volume} {fadeSeconds}"));

        public void Stop(SoundEffectSettings sound, float fadeSeconds) => Calls.Add(FormattableString.Invariant($"stop {sound.SoundName} {fadeSeconds}"));
    }

    private sealed class LocalZone(IReadOnlyList<SoundEffectSettings> sounds) : IAmbientLocalZone
    {
        public IReadOnlyList<SoundEffectSettings> Sounds => sounds;
    }
}
