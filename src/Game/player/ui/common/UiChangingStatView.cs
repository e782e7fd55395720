/*
 * Shows one vital by two routes: the number and bar are polled each tick, while the normal or
 * warning look follows the stat's StateChanged event. Bind attaches a stat and draws it at once,
 * replacing any earlier one; release detaches it. The warning look starts an endless pulse on the
 * icon, which runs until the normal look kills it.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Tweens;
using Coastborne.Game.Player.Ui.Links;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Common;

/// <summary>One vital: an icon and the rounded value, red and pulsing while the vital is low or empty.</summary>
public sealed class UiChangingStatView : UiBaseWidgetView
{
    public static readonly Color WarningColor = ColorBytes.From(226, 50, 33);
    /// <summary>
    /// Added to the rest scale, not multiplied with it. From a scale of 1, the first bump peaks
    /// near t = 1/14 with a factor of 13/14, so x reaches about 1 + 1.1 * 0.93 = 2.02.
    /// </summary>
    public static readonly Vector3 DefaultPunch = new(1.1f, 1.2f, 0f);
    public const float PunchSeconds = 1f;
    public const int PunchVibrato = 7;

    private IHudStat? stat;
    private int shownValue = int.MinValue;
    private PunchScaleTween? punchTween;

    public UiSprite? IconSprite { get; set; }

    public UiLabel? CurrentLevelLabel { get; set; }

    /// <summary>Optional bar under the value, filled by value / maximum.</summary>
    public UiSprite? ValueBar { get; set; }

    /// <summary>The bar's colour in the normal look.</summary>
    public Color ValueBarColor { get; set; } = Color.White;

    public Color LowValueColor { get; private set; } = WarningColor;

    public Vector3 PunchVector { get; private set; } = DefaultPunch;

    public bool IsBound => stat is not null;

    public bool IsWarning { get; private set; }

    public void Bind(IHudStat value)
    {
        // Takes the handler off the previous stat, which could otherwise still recolour this view.
        Unbind();
        stat = value;
        RefreshValue();
        stat.StateChanged += ApplyState;
        // Colour and punch are set before ApplyState, since the warning look reads both.
        LowValueColor = WarningColor;
        PunchVector = DefaultPunch;
        ApplyState(stat.State);
    }

    public void RefreshValue()
    {
        if (stat is null) return;
        // Halves round away from zero, so 2.5 shows as 3 and not as the 2 of default rounding.
        // OnTick must round the same way to compare with this value.
        shownValue = (int)MathF.Round(stat.Value, MidpointRounding.AwayFromZero);
        if (CurrentLevelLabel is not null) CurrentLevelLabel.Text = shownValue.ToString("0", CultureInfo.InvariantCulture);
        if (ValueBar is not null) ValueBar.FillAmount = stat.MaxValue > 0f ? stat.Value / stat.MaxValue : 0f;
    }

    protected override void OnTick(float deltaTime)
    {
        if (stat is null) return;
        if ((int)MathF.Round(stat.Value, MidpointRounding.AwayFromZero) != shownValue) RefreshValue();
    }

    protected override void OnRelease() => Unbind();

    private void ApplyState(HudStatState state)
    {
        // Every state other than Normal gets the same warning look.
        if (state == HudStatState.Normal) SetNormalLook();
        else SetWarningLook();
    }

    private void SetNormalLook()
    {
        IsWarning = false;
        SetColor(Color.White);
        KillPunch();
    }

    private void SetWarningLook()
    {
        IsWarning = true;
        SetColor(LowValueColor);
        // Going from one warning state to another keeps the running pulse instead of stacking a
        // second one on it.
        if (IconSprite is null || punchTween is { IsPlaying: true }) return;
        punchTween = UiTweenRunner.Shared.Play(new PunchScaleTween(IconSprite.Transform, PunchVector, PunchSeconds, PunchVibrato, 0f));
    }

    private void KillPunch()
    {
        punchTween?.Kill();
        punchTween = null;
        // A kill can come in mid-bump. The scale is put back to one because the next tween takes
        // the current scale as its rest scale.
        if (IconSprite is not null) IconSprite.Transform.LocalScale = Vector3.One;
    }

    private void SetColor(Color color)
    {
        if (IconSprite is not null) IconSprite.Color = color;
        if (CurrentLevelLabel is not null) CurrentLevelLabel.Color = color;
        // White stands for the normal look here, in which the bar returns to its own colour.
        if (ValueBar is not null) ValueBar.Color = color == Color.White ? ValueBarColor : color;
    }

    private void Unbind()
    {
        if (stat is not null) stat.StateChanged -= ApplyState;
        stat = null;
    }
}
