/*
 * Draws the bat, eases its width and carries its two guns. Bounds are stored when set, and the
 * stage's Refresh then moves the object and advances the tween that AnimateWidth starts. Only the
 * bat's quad is scaled, not the root, so the guns keep their size while the bat stretches. Changes
 * in lives are passed on to the stage's listener.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Arcade.Brickwave;
using Coastborne.Game.Arcade.Brickwave.Data;

namespace Coastborne.Game.Arcade.Views;

/// <summary>The bat: a quad whose width follows the bat's in a short tween, and two laser guns on its top.</summary>
public sealed class BrickwavePlayerView : Component, IBrickwavePlayerView
{
    public const float WidthTweenSeconds = 0.15f;
    private const float Z = -0.05f;

    private static readonly Color BatColor = new(0.85f, 0.88f, 0.95f);
    private static readonly Color GunColor = new(1f, 0.3f, 0.25f);

    private BrickwaveBounds bounds;
    private BrickwaveBounds hull;
    private float shownWidth;
    private float fromWidth;
    /// <summary>
    /// Starts at the end of the tween, so the width follows the bounds directly until AnimateWidth
    /// is called.
    /// </summary>
    private float tweenTime = WidthTweenSeconds;

    public BrickwaveStage? Stage { get; private set; }

    public Transform? _playerWidget { get; private set; }

    public SceneObject? _gunAView { get; private set; }

    public SceneObject? _gunBView { get; private set; }

    /// <summary>The bat's shown width in field units; it reaches the bat's own width in <see cref="WidthTweenSeconds"/>.</summary>
    public float ShownWidth => shownWidth;

    public static BrickwavePlayerView Create(BrickwaveStage stage)
    {
        var obj = new SceneObject("BrickwavePlayerView", stage.FieldRoot) { Layer = BrickwaveStage.Layer };
        var view = obj.AddComponent<BrickwavePlayerView>();
        view.Stage = stage;
        view._playerWidget = StageQuads.Add(obj, "Bat", Vector3.Zero, Vector2.One, BatColor).Transform;
        view._gunAView = StageQuads.Add(obj, "GunA", Vector3.Zero, new Vector2(0.12f, 0.2f), GunColor).SceneObject;
        view._gunBView = StageQuads.Add(obj, "GunB", Vector3.Zero, new Vector2(0.12f, 0.2f), GunColor).SceneObject;
        view.HideGuns();
        return view;
    }

    public BrickwaveBounds GetBounds() => bounds;

    public void SetBounds(BrickwaveBounds newBounds)
    {
        bounds = newBounds;
        // Zero means no width has been shown yet; taking the first one at once keeps an early
        // tween from growing out of nothing.
        if (shownWidth == 0f) shownWidth = newBounds.Size.X;
    }

    public BrickwaveBounds GetHullBounds() => hull;

    public void SetHullBounds(BrickwaveBounds newHull) => hull = newHull;

    public void AnimateWidth()
    {
        // Starts from the width on screen, not the previous target, so a change in mid-tween goes
        // on without a jump.
        fromWidth = shownWidth;
        tweenTime = 0f;
    }

    public void SetLives(int lives) => Stage?.LivesChanged?.Invoke(lives);

    public void ShowGuns()
    {
        _gunAView?.SetActive(true);
        _gunBView?.SetActive(true);
    }

    public void HideGuns()
    {
        _gunAView?.SetActive(false);
        _gunBView?.SetActive(false);
    }

    public void SetGunOffset(Vector3 offset)
    {
        if (_gunAView is not null) _gunAView.Transform.LocalPosition = BrickwaveStage.ToLocal(offset, -0.01f);
        // The second gun mirrors the first about the bat's centre: an x offset of 40 puts them at
        // 0.4 and -0.4.
        if (_gunBView is not null) _gunBView.Transform.LocalPosition = BrickwaveStage.ToLocal(new Vector3(-offset.X, offset.Y, offset.Z), -0.01f);
    }

    /// <summary>
    /// Left to the stage because it holds the reference to this view and must clear it, so that the
    /// next level or player binding creates a new one.
    /// </summary>
    public void DestroyView() => Stage?.DestroyPlayerView();

    public void Refresh(float dt)
    {
        if (tweenTime < WidthTweenSeconds)
        {
            tweenTime = MathF.Min(tweenTime + dt, WidthTweenSeconds);
            // The target is read from the bounds each frame, and the result is rounded to whole
            // field units: from 200 to 300, 0.05 s in, a third of the way gives 233. The time is
            // capped above, so the width cannot overshoot.
            shownWidth = MathF.Round(fromWidth + (bounds.Size.X - fromWidth) * (tweenTime / WidthTweenSeconds));
        }
        else
        {
            shownWidth = bounds.Size.X;
        }
        Transform.LocalPosition = BrickwaveStage.ToLocal(bounds.Center, Z);
        if (_playerWidget is not null) _playerWidget.LocalScale = new Vector3(shownWidth * BrickwaveStage.FieldUnit, bounds.Size.Y * BrickwaveStage.FieldUnit, 1f);
    }
}
