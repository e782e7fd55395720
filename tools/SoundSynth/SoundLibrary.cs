/*
 * Maps each sound's file name to a function that renders it, and writes the results to disk as WAV
 * files. Building the table renders nothing: a recipe runs only when its function is called, which
 * WriteAll does once per entry. Mono recipes return bare sample arrays and go through the Mono
 * helper, while the music loops already return a SynthesizedSound and are listed directly.
 * WriteAll then encodes each sound at the synth's sample rate, compares it with the file on disk
 * and writes only what differs.
 */
using Coastborne.Engine.Audio;

namespace Coastborne.SoundSynth;

/// <summary>Every sound the game names, by file name under content/sounds, and the writer the content packer calls.</summary>
public static class SoundLibrary
{
    /// <summary>
    /// The folder name is joined to the caller's content folder in WriteAll. It is a public
    /// constant, so code in another assembly that uses it has the value compiled in and must be
    /// rebuilt if it changes.
    /// </summary>
    public const string FolderName = "sounds";

    // Added, not indexed: a name given twice stops the packer instead of one sound silently replacing the other.
    public static IReadOnlyDictionary<string, Func<SynthesizedSound>> Sounds { get; } = new Dictionary<string, Func<SynthesizedSound>>(StringComparer.Ordinal)
    {
        { "button_click", () => Mono(InterfaceSounds.Click(1900f, 1)) },
        { "button_click_2", () => Mono(InterfaceSounds.Click(1250f, 2)) },
        { "ui_open", () => Mono(InterfaceSounds.Swish(rising: true, 3)) },
        { "ui_close", () => Mono(InterfaceSounds.Swish(rising: false, 4)) },
        { "ui_notification", () => Mono(InterfaceSounds.Chime(0.11f, 0.9f, 1.2f, 88, 95)) },
        { "ui_success", () => Mono(InterfaceSounds.Chime(0.09f, 1f, 1f, 84, 88, 91, 96)) },
        { "ui_denied", () => Mono(InterfaceSounds.Denied()) },
        { "coins", () => Mono(InterfaceSounds.Coins(5)) },

        { "ground_step_1", () => Mono(PlayerSounds.GrassStep(11)) },
        { "ground_step_2", () => Mono(PlayerSounds.GrassStep(12)) },
        { "ground_step_3", () => Mono(PlayerSounds.GrassStep(13)) },
        { "concrete_ground_step_1", () => Mono(PlayerSounds.ConcreteStep(21)) },
        { "concrete_ground_step_2", () => Mono(PlayerSounds.ConcreteStep(22)) },
        { "jump_concrete", () => Mono(PlayerSounds.JumpOnConcrete()) },
        { "swim_1", () => Mono(PlayerSounds.Swim(31)) },
        { "swim_2", () => Mono(PlayerSounds.Swim(32)) },
        { "swim_3", () => Mono(PlayerSounds.Swim(33)) },
        { "player_hurt", () => Mono(PlayerSounds.Hurt()) },
        { "male_pain_0", () => Mono(PlayerSounds.Cry(150f, 55f, 600f, 1050f, 0.5f, 71)) },
        { "male_pain_1", () => Mono(PlayerSounds.Cry(135f, 40f, 700f, 1150f, 0.62f, 72)) },
        { "male_pain_2", () => Mono(PlayerSounds.Cry(165f, 70f, 550f, 950f, 0.4f, 73)) },
        { "female_pain_0", () => Mono(PlayerSounds.Cry(290f, 90f, 800f, 1400f, 0.5f, 74)) },
        { "female_pain_1", () => Mono(PlayerSounds.Cry(260f, 70f, 900f, 1550f, 0.6f, 75)) },
        { "female_pain_2", () => Mono(PlayerSounds.Cry(320f, 110f, 750f, 1300f, 0.42f, 76)) },
        { "drink_water", () => Mono(PlayerSounds.DrinkWater()) },
        { "consume_item", () => Mono(PlayerSounds.Consume()) },
        { "pick_up", () => Mono(PlayerSounds.PickUp()) },
        { "gather_item", () => Mono(PlayerSounds.PickUp()) },
        { "put_down", () => Mono(PlayerSounds.PutDown()) },
        { "throw_object", () => Mono(ImpactSounds.SwingAir(41)) },
        { "backpack_movement_1", () => Mono(PlayerSounds.Rustle(42)) },

        { "swing_air", () => Mono(ImpactSounds.SwingAir(51)) },
        { "air_hatchet", () => Mono(ImpactSounds.SwingAir(57)) },
        { "hit_wood", () => Mono(ImpactSounds.Chop(52)) },
        { "hit_stone", () => Mono(ImpactSounds.Mine(53)) },
        { "hit_body", () => Mono(ImpactSounds.HitBody(54)) },
        { "body_hit_1", () => Mono(ImpactSounds.HitBody(55)) },
        { "pistol_shot", () => Mono(ImpactSounds.Shot(56)) },
        { "pistol_tail", () => Mono(ImpactSounds.ShotTail()) },
        { "pistol_shutter", () => Mono(ImpactSounds.Clicks((0f, 2100f, 1f), (0.09f, 1600f, 0.8f))) },
        { "pistol_reload", () => Mono(ImpactSounds.Clicks((0f, 1400f, 0.7f), (0.35f, 1100f, 0.9f), (0.4f, 1900f, 0.6f), (0.75f, 2100f, 1f), (0.84f, 1600f, 0.8f))) },
        { "weapon_empty", () => Mono(ImpactSounds.Clicks((0f, 2600f, 1f))) },
        { "bow_draw", () => Mono(ImpactSounds.BowDraw()) },
        { "bow_shot", () => Mono(ImpactSounds.BowShot()) },
        { "explosion_sound", () => Mono(ImpactSounds.Explosion()) },
        { "rocket_launch", () => Mono(ImpactSounds.Shot(58, 1.6f)) },
        { "ak47_fire_loop", () => Mono(ImpactSounds.AutomaticFireLoop()) },
        { "car_crash_1", () => Mono(ImpactSounds.CarCrash()) },
        { "car_crash_2", () => Mono(ImpactSounds.CarCrash(530, 0.8f)) },
        { "car_crash_3", () => Mono(ImpactSounds.CarCrash(540, 1.25f)) },

        { "car_engine_loop", () => Mono(MachineSounds.EngineLoop(40f, 0.6f, 61)) },
        { "car_ignition", () => Mono(CarSounds.Ignition()) },
        { "car_engine_idle", () => Mono(MachineSounds.EngineLoop(26f, 0.3f, 63)) },
        { "car_engine_low", () => Mono(MachineSounds.EngineLoop(40f, 0.45f, 64)) },
        { "car_engine_mid", () => Mono(MachineSounds.EngineLoop(58f, 0.6f, 65)) },
        { "car_engine_high", () => Mono(MachineSounds.EngineLoop(82f, 0.8f, 66)) },
        { "car_horn", () => Mono(CarSounds.HornLoop()) },
        { "car_tires_asphalt", () => Mono(CarSounds.TiresAsphaltLoop()) },
        { "car_tires_ground", () => Mono(CarSounds.TiresGroundLoop()) },
        { "car_door", () => Mono(CarSounds.Door()) },
        { "traffic_car_engine_loop", () => Mono(MachineSounds.EngineLoop(32f, 0.45f, 62)) },
        { "boat_engine_loop", () => Mono(MachineSounds.BoatEngineLoop()) },
        { "boat_engine_ignition", () => Mono(MachineSounds.BoatEngineIgnition()) },
        { "train_moving_loop", () => Mono(MachineSounds.TrainMovingLoop()) },
        { "train_stopped_loop", () => Mono(MachineSounds.TrainStoppedLoop()) },
        { "train_horn", () => Mono(MachineSounds.TrainHorn()) },
        { "crossing_bell", () => Mono(SignalSounds.CrossingBellLoop()) },
        { "aircraft_engine_loop", () => Mono(SignalSounds.AircraftEngineLoop()) },
        { "alarm_sound", () => Mono(MachineSounds.AlarmLoop()) },
        { "rebel_rifle_burst", () => Mono(ImpactSounds.RifleBurst()) },
        { "rotated_door_open", () => Mono(MachineSounds.HingedDoor(opening: true)) },
        { "rotated_door_close", () => Mono(MachineSounds.HingedDoor(opening: false)) },
        { "sliding_door_open", () => Mono(MachineSounds.SlidingDoor(opening: true, 1f)) },
        { "sliding_door_close", () => Mono(MachineSounds.SlidingDoor(opening: false, 1f)) },
        { "garage_door", () => Mono(MachineSounds.SlidingDoor(opening: true, 2.5f)) },
        { "sliding_window_close", () => Mono(MachineSounds.SlidingDoor(opening: false, 0.3f)) },
        { "car_trunk_open", () => Mono(MachineSounds.Trunk(opening: true)) },
        { "car_trunk_close", () => Mono(MachineSounds.Trunk(opening: false)) },
        { "teleport_sound", () => Mono(MachineSounds.Teleport()) },

        { "rain_looped", () => Mono(AmbienceSounds.RainLoop()) },
        { "fire_loop", () => Mono(AmbienceSounds.FireLoop()) },
        { "wind_background_loop_sound", () => Mono(AmbienceSounds.WindLoop()) },
        { "sea_shore_sounds", () => Mono(AmbienceSounds.WavesLoop()) },
        { "birds_sounds", () => Mono(AmbienceSounds.BirdsLoop()) },
        { "night_nature_sounds", () => Mono(AmbienceSounds.NightLoop()) },
        { "underwater_sounds", () => Mono(AmbienceSounds.UnderwaterLoop()) },
        { "car_interior_ambient", () => Mono(AmbienceSounds.CarInteriorLoop()) },
        { "cafe_room_loop", () => Mono(AmbienceSounds.RoomToneLoop(crockery: true)) },
        { "shop_room_loop", () => Mono(AmbienceSounds.RoomToneLoop(crockery: false)) },
        { "tent_inside_loop", () => Mono(AmbienceSounds.TentLoop()) },
        { "thunder_near", () => Mono(AmbienceSounds.Thunder(near: true)) },
        { "thunder_far", () => Mono(AmbienceSounds.Thunder(near: false)) },

        { "fox_growl", () => Mono(AnimalSounds.Growl(0.6f, 210f, 81)) },
        { "fox_yip", () => Mono(AnimalSounds.Call(0.22f, 900f, 1200f, 82)) },
        { "wolf_growl", () => Mono(AnimalSounds.Growl(0.9f, 115f, 83)) },
        { "wolf_howl", () => Mono(AnimalSounds.Howl()) },
        { "bear_roar", () => Mono(AnimalSounds.Roar()) },
        { "bear_grunt", () => Mono(AnimalSounds.Grunts(2, 80f, 84)) },
        { "boar_grunt", () => Mono(AnimalSounds.Grunts(3, 120f, 85)) },
        { "boar_squeal", () => Mono(AnimalSounds.Yelp(900f, 500f, 0.7f, 86)) },
        { "deer_bleat", () => Mono(AnimalSounds.Call(0.5f, 620f, 460f, 87, 7f)) },
        { "rabbit_squeak", () => Mono(AnimalSounds.Call(0.2f, 1500f, 1900f, 88)) },
        { "animal_yelp", () => Mono(AnimalSounds.Yelp(750f, 260f, 0.5f, 89)) },
        { "bear_groan", () => Mono(AnimalSounds.Yelp(160f, 70f, 1.1f, 90)) },
        { "dog_bark", () => Mono(AnimalSounds.Bark()) },

        { "music_calm", MusicLoops.Calm },
        { "music_day", MusicLoops.Day },
        { "music_night", MusicLoops.Night },
    };

    /// <summary>
    /// Writes every sound as a 16-bit WAV file into the sounds folder under <paramref name="contentFolder"/>. A file
    /// whose bytes would not change is left alone, so a rebuild does not touch it.
    /// </summary>
    public static int WriteAll(string contentFolder)
    {
        // The caller passes the content root, not the sounds folder itself: a root of "content"
        // leads to the files being written under "content/sounds".
        string folder = Path.Combine(contentFolder, FolderName);
        // This creates any missing parent folders and does nothing when the folder is already
        // there, so a first build and a rebuild take the same path. It has to come before the
        // loop, because writing a file does not create its folder.
        Directory.CreateDirectory(folder);
        int written = 0;
        // Entries are independent of each other, so their order does not affect the files. There
        // is no catch here: if a recipe or a write throws, the loop stops, files already written
        // stay in place and the remaining ones keep their earlier state. Files whose names have
        // left the table are not visited, so they stay in the folder.
        foreach (var (name, make) in Sounds)
        {
            // Every recipe runs on every call, even when its file turns out to be current, since
            // the comparison below needs the finished bytes. Two names with the same recipe, such
            // as pick_up and gather_item, are rendered separately and become two files.
            var sound = make();
            // The channel count comes from the sound, but the rate is the same for the whole
            // table. A recipe must therefore render at Synth.SampleRate; samples made at half that
            // rate would play back an octave too high and in half the time.
            byte[] file = WavFile.Write(sound.Samples, sound.Channels, Synth.SampleRate);
            // The key becomes the file name as it stands, so it must hold only characters that are
            // valid in one. The table compares keys by exact case, so two keys that differ only in
            // case would both be accepted, yet would share one path on a file system that ignores
            // case.
            string path = Path.Combine(folder, name + AudioClipLoader.WavExtension);
            // The existence test comes first because reading a missing file throws. The comparison
            // covers the whole file, header included, so a change of sample rate or channel count
            // also causes a rewrite. Skipping works only while a recipe gives the same samples on
            // each run, which is why recipes take fixed seeds: one drawing on the clock or an
            // unseeded random source would be rewritten on every build.
            if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(file)) continue;
            // An existing file is replaced in full, so a shorter new sound leaves no old bytes at
            // the end.
            File.WriteAllBytes(path, file);
            // The count rises only after the write has succeeded, and skipped files never reach
            // this line.
            written++;
        }
        // The result is the number of files created or changed, not the size of the table: a
        // repeat run with nothing changed returns 0.
        return written;
    }

    /// <summary>
    /// Wraps a bare sample array so that one-channel recipes fit the table's function type. A
    /// stereo array must not go through here, because its interleaved samples would be labelled as
    /// one channel.
    /// </summary>
    private static SynthesizedSound Mono(float[] samples) => SynthesizedSound.Mono(samples);
}
