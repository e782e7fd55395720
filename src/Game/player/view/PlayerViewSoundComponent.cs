using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;

namespace Coastborne.Game.Player.View;

/// <summary>The player's own sounds: steps, swimming strokes, hurt and drinking, without fade-in or loop.</summary>
public sealed class PlayerViewSoundComponent : Component
{
    public const string HurtSound = "player_hurt";
    public const string DrinkWaterSound = "drink_water";

    private static readonly string[] GroundSteps = ["ground_step_1", "ground_step_2", "ground_step_3"];
    private static readonly string[] SwimSounds = ["swim_1", "swim_2", "swim_3"];
    private static readonly string[] ConcreteSteps = ["concrete_ground_step_1", "concrete_ground_step_2"];

    /// <summary>The sound manager; none plays nothing.</summary>
    public IGameFxPlayer? Output { get; set; } = SoundManagerGameFx.Shared;

    /// <summary>The name and volume a type plays, or null for silent types.</summary>
    public static (string Name, float Volume)? Resolve(PlayerSoundType type) => type switch
    {
        PlayerSoundType.GroundStep => (Pick(GroundSteps), 0.03f),
        PlayerSoundType.Swim => (Pick(SwimSounds), 0.01f),
        PlayerSoundType.Hurt => (HurtSound, 1f),
        PlayerSoundType.DrinkWater => (DrinkWaterSound, 1f),
        PlayerSoundType.GroundConcreteStep => (Pick(ConcreteSteps), 0.01f),
        _ => null,
    };

    public void Play(PlayerSoundType type)
    {
        if (Resolve(type) is { } sound) PlayFx(sound.Name, sound.Volume);
    }

    public void PlayFx(string name, float volume) => Output?.PlayGameFx(name, 0f, volume, false);

    private static string Pick(string[] names) => names[GameRandom.Range(0, names.Length)];
}
