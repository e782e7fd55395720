/*
 * Shows a car's rpm, speed, fuel and warnings, read anew from its components on each tick rather
 * than through events. OnInit finds the components and does a first update; OnTick then repeats
 * UpdateStats. Each label has its own shown value and hold timer, while each warning has a flag
 * that remembers what its icon last showed. The label texts come from static caches that all
 * widgets share.
 */
using Coastborne.Engine.Ui;
using Coastborne.Game.Entities;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Vehicles.Ui;

/// <summary>
/// Speed, rpm, the fuel gauge and the engine, fuel and tyre warnings. A label changes at most every 0.1 s (rpm) or
/// 0.05 s (speed), so a jittering value stays readable; a warning icon is recoloured only when it starts or ends.
/// </summary>
public sealed class CarMainStatsWidget : UiBaseWidgetView
{
    public const float RpmHoldSeconds = 0.1f;
    public const float SpeedHoldSeconds = 0.05f;
    public const float EngineWarningCondition = 0.2f;
    public const float FuelWarningRatio = 0.1f;

    /// <summary>
    /// Slots 0 to 1000 stand for 0 to 10000 rpm in steps of ten, filled on first use.
    /// </summary>
    private static readonly string[] RpmTexts = new string[1001];
    /// <summary>
    /// One slot per km/h, 0 to 399.
    /// </summary>
    private static readonly string[] SpeedTexts = new string[400];

    private SimpleCarEngineLogicComponent? engine;
    private SimpleCarFuelTankLogicComponent? tank;
    private SimpleCarSuspensionLogicComponent? suspension;
    private SimpleCarSettingLogicComponent? settings;
    /// <summary>
    /// No reading of zero or more equals -1, so the first update sees a change even for a car at
    /// rest.
    /// </summary>
    private int shownRpm = -1;
    private int shownSpeed = -1;
    private float rpmHold;
    private float speedHold;
    private bool engineWarning;
    private bool fuelWarning;
    private bool tireWarning;

    public UiLabel? _rpmLabel { get; set; }
    public UiLabel? _speedLabel { get; set; }
    public UiSprite? _engineIcon { get; set; }
    public UiSprite? _gasLevelFilledSprite { get; set; }
    public UiSprite? _gasIcon { get; set; }
    public UiSprite? _tireIcon { get; set; }

    /// <summary>
    /// The whole rpm last accepted, not the rounded figure on the label: 1234 here while the label
    /// reads 1230.
    /// </summary>
    public int ShownRpm => shownRpm;

    public int ShownSpeed => shownSpeed;

    protected override void OnInit(UiParams? parameters)
    {
        var car = parameters is not null && parameters.TryGetValue(PlayerCarControlLogicComponent.CarEntityParameter, out var value) ? value as EntityController : null;
        engine = car?.GetLogicComponent<SimpleCarEngineLogicComponent>(searchChildren: true);
        tank = car?.GetLogicComponent<SimpleCarFuelTankLogicComponent>(searchChildren: true);
        suspension = car?.GetLogicComponent<SimpleCarSuspensionLogicComponent>(searchChildren: true);
        settings = car?.GetLogicComponent<SimpleCarSettingLogicComponent>();
        shownRpm = -1;
        shownSpeed = -1;
        // Passing 0.1 s uses up any hold left from an earlier car, as no hold is longer; the
        // labels are then written now or on the next tick.
        UpdateStats(0.1f);
    }

    protected override void OnTick(float deltaTime) => UpdateStats(deltaTime);

    public void UpdateStats(float deltaTime)
    {
        int rpm = (int)(engine?.GetRpm() ?? 0f);
        if (rpm != shownRpm)
        {
            // The hold runs down only while the reading differs from the shown one. At 0.016 s a
            // frame, 0.1 s takes seven differing frames, and the eighth writes the label.
            if (rpmHold <= 0f)
            {
                // Integer division drops the last digit: 1234 / 10 * 10 is 1230.
                if (_rpmLabel is not null) _rpmLabel.Text = RpmText(rpm / 10 * 10);
                shownRpm = rpm;
                rpmHold = RpmHoldSeconds;
            }
            else rpmHold -= deltaTime;
        }
        int speed = (int)(settings?.GetSpeedKmh() ?? 0f);
        if (speed != shownSpeed)
        {
            if (speedHold <= 0f)
            {
                if (_speedLabel is not null) _speedLabel.Text = SpeedText(speed);
                shownSpeed = speed;
                speedHold = SpeedHoldSeconds;
            }
            else speedHold -= deltaTime;
        }
        SetWarning(_engineIcon, ref engineWarning, engine is not null && engine.GetCondition() < EngineWarningCondition);
        // Without a tank the ratio is 0, so the gauge is empty and the fuel warning is on; a
        // missing engine or suspension gives no warning.
        float fuel = tank?.GetFuelRatio() ?? 0f;
        if (_gasLevelFilledSprite is not null) _gasLevelFilledSprite.FillAmount = fuel;
        SetWarning(_gasIcon, ref fuelWarning, fuel < FuelWarningRatio);
        SetWarning(_tireIcon, ref tireWarning, suspension is not null && !suspension.AreWheelsReady());
    }

    private static void SetWarning(UiSprite? icon, ref bool shown, bool warning)
    {
        // The flags start false, so an icon keeps the colour it was given until its first warning.
        if (shown == warning) return;
        shown = warning;
        if (icon is not null) icon.Color = warning ? CarUiColors.Red : CarUiColors.White;
    }

    /// <summary>"Rpm: 1230"; the texts are made once, so the frame allocates nothing.</summary>
    public static string RpmText(int rpm)
    {
        int index = rpm / 10;
        // 10010 gives index 1001, past the end, so the text is built on each call instead of
        // cached.
        if (index < 0 || index >= RpmTexts.Length) return "Rpm: " + rpm;
        return RpmTexts[index] ??= "Rpm: " + index * 10;
    }

    public static string SpeedText(int kmh)
    {
        // The same guard for speed: 399 is cached, while 400 or a negative value gets a new
        // string.
        if (kmh < 0 || kmh >= SpeedTexts.Length) return "Speed: " + kmh + " km/h";
        return SpeedTexts[kmh] ??= "Speed: " + kmh + " km/h";
    }
}
