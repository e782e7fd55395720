using System.Collections;
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Arcade.Brickwave;
using Coastborne.Game.Arcade.Brickwave.Data;

namespace Coastborne.Game.Arcade.Views;

/// <summary>
/// One machine's picture: the playing field's views as flat quads on a stage 2 km below the machine, on a
/// layer of its own, drawn by an orthographic camera into a render texture that the panel and the cabinet's
/// screen show. The camera runs only while the game is played; idle, the texture keeps its last picture.
/// </summary>
public sealed class BrickwaveStage : Component
{
    public const int Layer = 29;
    public const int TextureWidth = 512;
    public const int TextureHeight = 768;
    public const float Depth = 2000f;

    /// <summary>Metres per field unit: the 1000 × 1500 field is a 10 m × 15 m stage.</summary>
    public const float FieldUnit = 0.01f;
    private const int FramesToWaitForADraw = 10;

    private static readonly Color Backdrop = new(0.05f, 0.06f, 0.12f);

    private readonly List<BrickwaveBallView> balls = new();
    private readonly List<BrickwaveBlockView> blocks = new();
    private readonly List<BrickwaveBonusView> bonuses = new();
    private readonly List<BrickwaveBulletView> bullets = new();
    private readonly List<BrickwaveBlockView> blinking = new();
    private Camera? camera;
    private BrickwavePlayerView? playerView;
    private bool drawn;

    public RenderTexture Texture { get; private set; } = null!;

    public SceneObject FieldRoot { get; private set; } = null!;

    public SceneObject BlocksRoot { get; private set; } = null!;

    public SceneObject BonusesRoot { get; private set; } = null!;

    public SceneObject BulletsRoot { get; private set; } = null!;

    public BrickwaveGameController? Controller { get; private set; }

    public bool IsLive => camera is { Enabled: true };

    /// <summary>The bat's lives changed; the panel's lives widget listens.</summary>
    public Action<int>? LivesChanged { get; set; }

    public BrickwavePlayerView? PlayerView => playerView;

    public IReadOnlyList<BrickwaveBlockView> BlockViews => blocks;

    public IReadOnlyList<BrickwaveBallView> BallViews => balls;

    public static BrickwaveStage Create(string machineId, Vector3 machinePosition, Quaternion machineRotation)
    {
        var root = new SceneObject("BrickwaveStage " + machineId) { Layer = Layer };
        root.Transform.Position = machinePosition - new Vector3(0f, Depth, 0f);
        var stage = root.AddComponent<BrickwaveStage>();
        stage.Texture = new RenderTexture("Brickwave " + machineId, TextureWidth, TextureHeight);
        StageQuads.Add(root, "Backdrop", new Vector3(0f, 0f, 1f), new Vector2(10f, 15f), Backdrop);
        stage.FieldRoot = new SceneObject("Field", root) { Layer = Layer };
        stage.BlocksRoot = new SceneObject("Blocks", stage.FieldRoot) { Layer = Layer };
        stage.BonusesRoot = new SceneObject("Bonuses", stage.FieldRoot) { Layer = Layer };
        stage.BulletsRoot = new SceneObject("Bullets", stage.FieldRoot) { Layer = Layer };
        stage.camera = stage.BuildCamera(root);
        return stage;
    }

    /// <summary>The cabinet's screen shows this stage's picture.</summary>
    public void ShowOn(MeshRenderer screen)
    {
        var material = screen.Material;
        material.RenderTexture = Texture;
        // The picture is multiplied by the colour; a screen not yet drawn shows it plain for a frame.
        material.Color = Color.White;
    }

    /// <summary>A field position (field units) as a local position under the field root; z orders the layers.</summary>
    public static Vector3 ToLocal(Vector3 field, float z) => new(field.X * FieldUnit, field.Y * FieldUnit, z);

    public static Vector2 ToSize(Vector3 fieldSize) => new(fieldSize.X * FieldUnit, fieldSize.Y * FieldUnit);

    /// <summary>What an idle machine shows before it was ever played: the first level's blocks, drawn once.</summary>
    public void ShowIdle(BrickwaveGameData? data)
    {
        ClearViews();
        if (data is not null)
        {
            var layout = new BrickwaveBlocksController();
            layout.Build(data, 1);
            foreach (var block in layout.Blocks) block.BindView(CreateBlockView());
        }
        drawn = false;
        if (camera is null) return;
        camera.Enabled = true;
        StartRoutine(StopAfterADraw());
    }

    public void Bind(BrickwaveGameController controller)
    {
        ClearViews();
        Controller = controller;
    }

    public void Unbind() => Controller = null;

    public void SetLive(bool live)
    {
        if (camera is not null) camera.Enabled = live;
    }

    /// <summary>Per frame while shown: the moving views take their objects' last bounds; blinks run out.</summary>
    public void Refresh(float dt)
    {
        playerView?.Refresh(dt);
        for (int i = balls.Count - 1; i >= 0; i--) balls[i].Refresh();
        for (int i = bonuses.Count - 1; i >= 0; i--) bonuses[i].Refresh();
        for (int i = bullets.Count - 1; i >= 0; i--) bullets[i].Refresh();
        for (int i = blinking.Count - 1; i >= 0; i--)
            if (!blinking[i].TickBlink(dt)) blinking.RemoveAt(i);
    }

    public void OnLevelBuilt()
    {
        playerView ??= BrickwavePlayerView.Create(this);
        BlocksRoot.Transform.LocalPosition = Vector3.Zero;
        if (Controller is null) return;
        var level = Controller.GetCurrentLevelData();
        for (int i = blocks.Count; i < level.BlocksData.Count; i++) CreateBlockView();
        if (balls.Count == 0) CreateBallView();
    }

    public void BindPlayer(BrickwavePlayer player) => player.BindView(playerView ??= BrickwavePlayerView.Create(this));

    public void BindBlocks(IReadOnlyList<BrickwaveBlock> levelBlocks)
    {
        for (int i = 0; i < levelBlocks.Count && i < blocks.Count; i++) levelBlocks[i].BindView(blocks[i]);
    }

    public void BindBalls(IReadOnlyList<BrickwaveBall> levelBalls)
    {
        for (int i = 0; i < levelBalls.Count; i++)
        {
            if (i == balls.Count) CreateBallView();
            levelBalls[i].BindView(balls[i]);
        }
    }

    public void AddBall(BrickwaveBall ball)
    {
        var view = CreateBallView();
        ball.BindView(view);
        view.Refresh();
    }

    public void AddBonus(BrickwaveBonus bonus, BrickwaveBonusData? colours)
    {
        var view = BrickwaveBonusView.Create(this, bonus.Box.Size, colours);
        bonuses.Add(view);
        bonus.BindView(view);
        view.Refresh();
    }

    public void AddBullet(BrickwaveBullet bullet)
    {
        var view = BrickwaveBulletView.Create(this);
        bullets.Add(view);
        bullet.BindView(view);
        view.Refresh();
    }

    internal void Blink(BrickwaveBlockView view)
    {
        if (!blinking.Contains(view)) blinking.Add(view);
    }

    internal void Forget(BrickwaveBlockView view)
    {
        blocks.Remove(view);
        blinking.Remove(view);
    }

    internal void Forget(BrickwaveBallView view) => balls.Remove(view);

    internal void Forget(BrickwaveBonusView view) => bonuses.Remove(view);

    internal void Forget(BrickwaveBulletView view) => bullets.Remove(view);

    internal void DestroyPlayerView()
    {
        playerView?.SceneObject.Destroy();
        playerView = null;
    }

    private BrickwaveBlockView CreateBlockView()
    {
        var view = BrickwaveBlockView.Create(this);
        blocks.Add(view);
        return view;
    }

    private BrickwaveBallView CreateBallView()
    {
        var view = BrickwaveBallView.Create(this);
        balls.Add(view);
        return view;
    }

    private void ClearViews()
    {
        DestroyPlayerView();
        for (int i = blocks.Count - 1; i >= 0; i--) blocks[i].DestroyView();
        for (int i = balls.Count - 1; i >= 0; i--) balls[i].DestroyView();
        for (int i = bonuses.Count - 1; i >= 0; i--) bonuses[i].DestroyView();
        for (int i = bullets.Count - 1; i >= 0; i--) bullets[i].DestroyView();
        blinking.Clear();
    }

    private Camera BuildCamera(SceneObject root)
    {
        var obj = new SceneObject("StageCamera", root) { Layer = Layer };
        obj.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var view = obj.AddComponent<Camera>();
        view.Orthographic = true;
        view.OrthographicSize = 7.5f;
        view.NearClip = 0.1f;
        view.FarClip = 20f;
        view.ClearColor = Backdrop;
        view.DrawsSky = false;
        view.FogEnabled = false;
        view.CullingMask = 1u << Layer;
        view.Depth = 40f;
        view.TargetTexture = Texture;
        obj.AddComponent<CameraDrawProbe>().Stage = this;
        view.Enabled = false;
        return view;
    }

    /// <summary>
    /// An idle machine's camera draws one picture and stops (without a window it gives up after a few frames); the
    /// texture keeps the picture, so its views go, and no frame walks their renderers while nobody plays.
    /// </summary>
    private IEnumerator StopAfterADraw()
    {
        for (int i = 0; i < FramesToWaitForADraw && !drawn; i++) yield return null;
        if (Controller is not null) yield break;
        if (camera is not null) camera.Enabled = false;
        ClearViews();
    }

    /// <summary>The camera tells its listeners on its own object; this one passes the draw on to the stage.</summary>
    private sealed class CameraDrawProbe : Component, ICameraRenderListener
    {
        public BrickwaveStage? Stage { get; set; }

        public void OnBeforeRender(Camera drawing)
        {
        }

        public void OnAfterRender(Camera drawing)
        {
            if (Stage is { } stage) stage.drawn = true;
        }
    }
}
