using System.Numerics;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Ui.Effects;

namespace Coastborne.Game.Vehicles.Views;

/// <summary>
/// A car's sound set: the starter, four engine layers crossfading over the rpm ratio (idle loud below 0.3, low, mid
/// and high peaking at 0.4, 0.6 and 0.85, pitch 0.8 to 1.6), the horn and the tyres' skid sounds.
/// </summary>
public sealed class CarSfxSettings
{
    public string IgnitionClip { get; set; } = "car_ignition";

    public string EngineIdleClip { get; set; } = "car_engine_idle";

    public string EngineLowClip { get; set; } = "car_engine_low";

    public string EngineMidClip { get; set; } = "car_engine_mid";

    public string EngineHighClip { get; set; } = "car_engine_high";

    public string HornClip { get; set; } = "car_horn";

    public string TiresDefaultClip { get; set; } = "car_tires_asphalt";

    public string TiresGroundClip { get; set; } = "car_tires_ground";

    public float Volume { get; set; } = 0.8f;

    public float EngineFadeInVolume { get; set; } = 1f;

    public float EngineFadeDuration { get; set; } = 0.6f;

    public EffectCurve IdleVolumeCurve { get; set; } = new(new Vector2(0f, 1f), new Vector2(0.3f, 1f), new Vector2(0.45f, 0f));

    public EffectCurve IdlePitchCurve { get; set; } = new(new Vector2(0f, 0.8f), new Vector2(0.3f, 1.05f));

    public EffectCurve LowVolumeCurve { get; set; } = new(new Vector2(0.2f, 0f), new Vector2(0.4f, 1f), new Vector2(0.55f, 0f));

    public EffectCurve LowPitchCurve { get; set; } = new(new Vector2(0.2f, 0.85f), new Vector2(0.55f, 1.25f));

    public EffectCurve MidVolumeCurve { get; set; } = new(new Vector2(0.4f, 0f), new Vector2(0.6f, 1f), new Vector2(0.8f, 0f));

    public EffectCurve MidPitchCurve { get; set; } = new(new Vector2(0.4f, 0.9f), new Vector2(0.8f, 1.35f));

    public EffectCurve HighVolumeCurve { get; set; } = new(new Vector2(0.6f, 0f), new Vector2(0.85f, 1f), new Vector2(1f, 0.9f));

    public EffectCurve HighPitchCurve { get; set; } = new(new Vector2(0.6f, 1f), new Vector2(1f, 1.6f));

    public float TiresDefaultVolume { get; set; } = 0.7f;

    public float TiresGroundVolume { get; set; } = 0.5f;

    /// <summary>
    /// Forward slips inside it do not count as skidding: a full brake slips about -0.27, a gentle one -0.12, pulling
    /// away hard 0.9.
    /// </summary>
    public FloatRange ForwardSlipRange { get; set; } = new(-0.25f, 0.4f);

    /// <summary>A full-lock turn at 27 km/h slips about 0.33 sideways and stays quiet; a handbrake slide passes 0.5.</summary>
    public FloatRange SidewaysSlipRange { get; set; } = new(-0.4f, 0.4f);

    public float RpmSmoothTime { get; set; } = 0.1f;

    public float ForwardSlipSmoothTime { get; set; } = 0.1f;

    public float SidewaysSlipSmoothTime { get; set; } = 0.1f;
}
