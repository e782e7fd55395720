/*
 * Checks how graphics levels become concrete values and where those values go. Preset names are
 * parsed and printed, ApplyPreset copies a preset's record into the settings, and ApplyToEngine
 * sends frame rate and light counts to a SettingsFixture that records them. ApplyGraphics also
 * takes the scene's targets, for which the recording classes at the end keep the last value they
 * were given. Several cases cast a number outside the enumeration to fix the fallback.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Settings;

namespace Coastborne.Game.Tests.Core.Settings;

public class GraphicsSettingsTests
{
    [Theory]
    [InlineData("Low", GraphicsSettingsPresetTypes.Low)]
    [InlineData("Ultra", GraphicsSettingsPresetTypes.Ultra)]
    [InlineData("Custom", GraphicsSettingsPresetTypes.Custom)]
    [InlineData("low", GraphicsSettingsPresetTypes.Medium)]
    [InlineData("", GraphicsSettingsPresetTypes.Medium)]
    public void ParsePresetType_IsExactCaseWithMediumForAnythingElse(string text, GraphicsSettingsPresetTypes expected)
    {
        Assert.Equal(expected, GraphicsSettings.ParsePresetType(text));
    }

    [Fact]
    public void PresetTypeName_OutsideTheEnumerationIsMedium()
    {
        Assert.Equal("Medium", GraphicsSettings.PresetTypeName((GraphicsSettingsPresetTypes)9));
        Assert.Equal("Custom", GraphicsSettings.PresetTypeName(GraphicsSettingsPresetTypes.Custom));
    }

    [Fact]
    public void ApplyPreset_CopiesTheRecordAndCustomKeepsTheValues()
    {
        var settings = GraphicsSettings.FromJson(JsonNode.Parse("""{"preset_type":"Custom","shadows_quality":3,"grass_amount":0}"""), 60);

        // Custom has no record to copy, so the parsed shadow level 3 and grass amount 0 must come
        // through unchanged.
        settings.ApplyPreset();
        Assert.Equal(ShadowsQualityLevel.Max, settings.Shadows.Level);
        Assert.Equal(GrassDensityLevel.Min, settings.GrassDensity.Level);

        settings.SetPresetType(GraphicsSettingsPresetTypes.Low);
        // The same object now takes the Low record, which overwrites the shadow level kept a
        // moment ago and sets values that the JSON never named.
        settings.ApplyPreset();
        Assert.Equal(ShadowsQualityLevel.Off, settings.Shadows.Level);
        Assert.Equal(FpsLimiterLevel.HalfRate, settings.FpsLimiter.Level);
        Assert.Equal(1, settings.MasterTextureLimit);
        Assert.Equal(LightingQualityLevel.LowQuality, settings.LightingQuality.Level);
    }

    /// <summary>
    /// The level acts as the divider: a third of 60 Hz gives a sync count of 3 and a target of 20.
    /// An unknown level counts as no limit, so 60 stays 60 with a sync count of 1.
    /// </summary>
    [Theory]
    [InlineData(FpsLimiterLevel.ThirdRate, 60, 3, 20)]
    [InlineData(FpsLimiterLevel.NoLimit, 144, 1, 144)]
    [InlineData((FpsLimiterLevel)9, 60, 1, 60)]
    public void FrameLimiter_DividesTheRefreshRate(FpsLimiterLevel level, int refreshRate, int vSyncCount, int targetFrameRate)
    {
        using var fixture = new SettingsFixture { RefreshRate = refreshRate };
        var settings = new GraphicsSettings(refreshRate);
        settings.FpsLimiter.Level = level;

        settings.ApplyToEngine(fixture);

        Assert.Equal(vSyncCount, fixture.VSyncCount);
        Assert.Equal(targetFrameRate, fixture.TargetFrameRate);
    }

    [Theory]
    [InlineData(ShadowsQualityLevel.Off, false, 0f, 0)]
    [InlineData(ShadowsQualityLevel.Med, true, 20f, 0)]
    [InlineData(ShadowsQualityLevel.High, true, 50f, 2)]
    [InlineData(ShadowsQualityLevel.Max, true, 100f, 4)]
    [InlineData((ShadowsQualityLevel)5, false, 0f, 0)]
    public void Shadows_MapEachLevelAndAnUnknownOneToNone(ShadowsQualityLevel level, bool enabled, float distance, int cascades)
    {
        var quality = new ShadowsSetting { Level = level }.GetQuality();

        Assert.Equal((enabled, distance, cascades), (quality.Enabled, quality.Distance, quality.Cascades));
    }

    /// <summary>
    /// The renderer's cascade count isn't always the setting's own number: Med has 0 cascades in
    /// the setting but reaches the engine as 1, while High and Max pass on 2 and 4.
    /// </summary>
    [Theory]
    [InlineData(ShadowsQualityLevel.Off, ShadowMode.None, 0, 0f)]
    [InlineData(ShadowsQualityLevel.Med, ShadowMode.HardOnly, 1, 3f)]
    [InlineData(ShadowsQualityLevel.High, ShadowMode.HardOnly, 2, 10f)]
    [InlineData(ShadowsQualityLevel.Max, ShadowMode.All, 4, 15f)]
    public void Shadows_ReachTheRenderer_AsModeCascadesAndOffset(ShadowsQualityLevel level, ShadowMode mode, int passes, float nearPlaneOffset)
    {
        var engine = EngineGraphicsSettings.ToEngine(new ShadowsSetting { Level = level }.GetQuality());

        Assert.Equal((mode, passes, nearPlaneOffset), (engine.Mode, engine.CascadeCount, engine.NearPlaneOffset));
        // The numeric value of the level is handed on as the resolution level, so renumbering the
        // enumeration would change shadow resolution as well as the stored documents.
        Assert.Equal((int)level, engine.ResolutionLevel);
    }

    [Theory]
    [InlineData(LightingQualityLevel.LowQuality, 0)]
    [InlineData(LightingQualityLevel.MediumQuality, 4)]
    [InlineData(LightingQualityLevel.HighQuality, 8)]
    public void Lighting_SetsThePixelLightCount(LightingQualityLevel level, int lights)
    {
        using var fixture = new SettingsFixture();
        var settings = new GraphicsSettings(60);
        settings.LightingQuality.Level = level;

        settings.ApplyToEngine(fixture);

        Assert.Equal(lights, fixture.PixelLightCount);
    }

    [Fact]
    public void ApplyGraphics_SetsTerrainGrassAndThePlayerCameras()
    {
        using var fixture = new SettingsFixture();
        var settings = new GraphicsSettings(60);
        settings.GrassDensity.Level = GrassDensityLevel.High;
        settings.DrawDistance.Level = DrawDistanceLevel.Min;
        settings.UseDeferredRenderPath = true;
        var scene = new RecordingScene();

        settings.ApplyGraphics(fixture, scene);

        // High grass is passed on as a factor of 0.7, not as full density, and the shortest draw
        // distance as 100.
        Assert.Equal(0.7f, scene.Terrain.Density);
        Assert.Equal((100f, true), (scene.Cameras.FarDistance, scene.Cameras.Deferred));
    }

    private sealed class RecordingScene : IGraphicsSceneTargets
    {
        public RecordingTerrain Terrain { get; } = new();

        public RecordingCameras Cameras { get; } = new();

        /// <summary>
        /// Builds a new list on each read but always around the same Terrain, so the test can look
        /// at that object after the call.
        /// </summary>
        public IReadOnlyList<ITerrainDetailDensity> ActiveTerrains => [Terrain];

        public IPlayerViewCameras? PlayerView => Cameras;
    }

    private sealed class RecordingTerrain : ITerrainDetailDensity
    {
        /// <summary>
        /// Starts at -1, which no test expects, so a terrain that was never reached can't be
        /// mistaken for one set to zero density.
        /// </summary>
        public float Density { get; private set; } = -1f;

        public void SetDetailDensity(float factor) => Density = factor;
    }

    private sealed class RecordingCameras : IPlayerViewCameras
    {
        public float FarDistance { get; private set; }

        public bool Deferred { get; private set; }

        public void SetFarDistance(float metres) => FarDistance = metres;

        public void SetDeferredRendering(bool enabled) => Deferred = enabled;
    }
}
