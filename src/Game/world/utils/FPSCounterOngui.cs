using System.Globalization;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Core.Startup;

namespace Coastborne.Game.World.Utils;

/// <summary>
/// A developer's frame-time read-out in the bottom left corner, clear of the HUD's vitals and buttons, over
/// everything: on only when the configuration's
/// "ShowFrameTime" is "true" (or COASTBORNE_ShowFrameTime in the environment).
/// </summary>
public sealed class FPSCounterOngui : Component, IFrameTicker
{
    public const string SettingKey = "ShowFrameTime";
    public const float Smoothing = 0.1f;
    private const int OverlayDepth = 10_000;

    // Recent frame times, newest at recentIndex, long enough to cover a second at any rate the read-out shows.
    private readonly float[] recent = new float[RecentFrames];
    private int recentIndex;
    private const int RecentFrames = 512;
    private const float WorstWindowSeconds = 1f;

    private UiLabel? label;

    /// <summary>Seconds per frame, smoothed; starts at a nominal 60 frames a second.</summary>
    public float SmoothedFrameTime { get; private set; } = 1f / 60f;

    /// <summary>The longest frame of the last second (or of the last 512 frames, if fewer).</summary>
    public float WorstRecentFrameTime { get; private set; }

    public string Text => string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps), worst {2:0.0} ms", SmoothedFrameTime * 1000f, 1f / SmoothedFrameTime, WorstRecentFrameTime * 1000f);

    /// <summary>Counts one frame of <paramref name="frame"/> seconds into the average and the last second's worst.</summary>
    public void AddFrame(float frame)
    {
        if (!(frame > 0f)) return;
        SmoothedFrameTime += (frame - SmoothedFrameTime) * Smoothing;
        recentIndex = (recentIndex + 1) % RecentFrames;
        recent[recentIndex] = frame;
        float worst = 0f;
        float covered = 0f;
        for (int i = 0, index = recentIndex; i < RecentFrames && covered < WorstWindowSeconds; i++, index = (index + RecentFrames - 1) % RecentFrames)
        {
            float time = recent[index];
            if (time <= 0f) break;
            worst = Math.Max(worst, time);
            covered += time;
        }
        WorstRecentFrameTime = worst;
    }

    protected override void Awake()
    {
        bool on = string.Equals(GameBootContext.Options.Configuration.Get(SettingKey, "false"), "true", StringComparison.OrdinalIgnoreCase);
        if (!on) Enabled = false;
    }

    public void Tick(float deltaTime)
    {
        AddFrame(GameTime.UnscaledDeltaTime);
        if (label is null && !TryBuildLabel()) return;
        label!.Text = Text;
        if (UiRoot.FindFirst() is { } root) label.FontSize = Math.Max(8, (int)(Screen.Height / 50f * root.PixelSizeAdjustment));
    }

    private bool TryBuildLabel()
    {
        if (UiRoot.FindFirst() is not { } root) return false;
        var obj = new SceneObject("FrameTime");
        obj.Transform.SetParent(root.Transform, keepWorldPose: false);
        obj.AddComponent<UiPanel>().Depth = OverlayDepth;
        label = obj.AddComponent<UiLabel>();
        label.Color = Color.White;
        label.Alignment = UiTextAlignment.Left;
        label.AnchorTarget = root.SceneObject;
        label.LeftAnchor = new UiAnchorSide(0f, 8f);
        label.RightAnchor = new UiAnchorSide(0f, 428f);
        label.TopAnchor = new UiAnchorSide(0f, 64f);
        label.BottomAnchor = new UiAnchorSide(0f, 4f);
        return true;
    }
}
