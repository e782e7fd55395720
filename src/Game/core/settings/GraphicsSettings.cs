/*
 * Holds the player's graphics choices and carries them between stored JSON, preset records and the
 * running renderer. FromJson builds an instance from a settings node, and ToJson writes the same
 * keys back. SetPresetType followed by ApplyPreset overwrites the values from a preset record,
 * which by itself changes nothing in the renderer. ApplyGraphics then pushes the values out,
 * engine-wide ones through the backend first, then grass density and camera settings to the loaded
 * level. The setting objects are created once and changed in place, so code that holds one sees
 * later changes.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Settings;

public sealed class GraphicsSettings
{
    /// <summary>
    /// Indexed by the enum's number, so the order must match GraphicsSettingsPresetTypes: "High"
    /// sits at 2 because High is 2.
    /// </summary>
    private static readonly string[] PresetTypeNames = ["Low", "Medium", "High", "Ultra", "Custom"];

    public GraphicsSettings(int refreshRate) => FpsLimiter = new FpsLimiterSetting(refreshRate);

    /// <summary>
    /// Records which preset was chosen and does not follow the values: changing a level directly
    /// leaves it as it was.
    /// </summary>
    public GraphicsSettingsPresetTypes PresetType { get; private set; } = GraphicsSettingsPresetTypes.Medium;

    public ShadowsSetting Shadows { get; } = new();

    public DrawDistanceSetting DrawDistance { get; } = new();

    public GrassDensitySetting GrassDensity { get; } = new();

    public FpsLimiterSetting FpsLimiter { get; }

    public ResolutionScaleSetting ResolutionScale { get; } = new();

    public LightingQualitySetting LightingQuality { get; } = new();

    /// <summary>0 for full-size textures, 1 for half size.</summary>
    public int MasterTextureLimit { get; set; }

    public bool UseDeferredRenderPath { get; set; }

    public bool TextureFiltering { get; set; }

    /// <summary>
    /// Missing or wrong-kind values take the defaults given here and numbers are clamped: a stored
    /// shadows_quality of 9 becomes Max (3), while the text "high" becomes Med.
    /// </summary>
    public static GraphicsSettings FromJson(JsonNode node, int refreshRate)
    {
        var settings = new GraphicsSettings(refreshRate)
        {
            PresetType = ParsePresetType(SettingsValues.ReadString(node, "preset_type", "Medium")),
            MasterTextureLimit = SettingsValues.ReadInt(node, "master_texture_limit", 0, 0, 3),
            UseDeferredRenderPath = SettingsValues.ReadBool(node, "use_deferred_render_path", false),
            TextureFiltering = SettingsValues.ReadBool(node, "texture_filtering", false),
        };
        settings.Shadows.Level = SettingsValues.ReadLevel(node, "shadows_quality", ShadowsQualityLevel.Med, ShadowsQualityLevel.Off, ShadowsQualityLevel.Max);
        settings.ResolutionScale.Level = SettingsValues.ReadLevel(node, "screen_res_scale_factor", ScreenResolutionScaleFactorLevel.Half, ScreenResolutionScaleFactorLevel.Half, ScreenResolutionScaleFactorLevel.NoScale);
        settings.FpsLimiter.Level = SettingsValues.ReadLevel(node, "fps_limiter_divider", FpsLimiterLevel.NoLimit, FpsLimiterLevel.NoLimit, FpsLimiterLevel.QuarterRate);
        settings.DrawDistance.Level = SettingsValues.ReadLevel(node, "draw_distance", DrawDistanceLevel.Med, DrawDistanceLevel.Min, DrawDistanceLevel.Max);
        settings.GrassDensity.Level = SettingsValues.ReadLevel(node, "grass_amount", GrassDensityLevel.Med, GrassDensityLevel.Min, GrassDensityLevel.Max);
        settings.LightingQuality.Level = SettingsValues.ReadLevel(node, "lighting_quality", LightingQualityLevel.MediumQuality, LightingQualityLevel.LowQuality, LightingQualityLevel.HighQuality);
        // The stored levels stand as read, because the preset type is restored without applying
        // its record.
        return settings;
    }

    /// <summary>A copy that shares nothing with this one.</summary>
    public GraphicsSettings Clone() => FromJson(ToJson(), FpsLimiter.RefreshRate);

    /// <summary>Takes every value of <paramref name="other"/>, keeping this object (views and scenes hold it).</summary>
    public void CopyFrom(GraphicsSettings other)
    {
        PresetType = other.PresetType;
        Shadows.Level = other.Shadows.Level;
        DrawDistance.Level = other.DrawDistance.Level;
        GrassDensity.Level = other.GrassDensity.Level;
        // Only the level is taken over; the limiter object stays the one built with this
        // instance's refresh rate.
        FpsLimiter.Level = other.FpsLimiter.Level;
        ResolutionScale.Level = other.ResolutionScale.Level;
        LightingQuality.Level = other.LightingQuality.Level;
        MasterTextureLimit = other.MasterTextureLimit;
        UseDeferredRenderPath = other.UseDeferredRenderPath;
        TextureFiltering = other.TextureFiltering;
    }

    /// <summary>
    /// Keys and value forms must match what FromJson reads. Clone passes through both, so a setting
    /// left out of either would fall back to its default in every clone; CopyFrom needs its own
    /// line as well.
    /// </summary>
    public JsonNode ToJson()
    {
        var node = JsonNode.NewObject();
        node.Add("preset_type", PresetTypeName(PresetType));
        // Levels are stored as their enum numbers, so renumbering an enum changes what existing
        // preferences mean.
        node.Add("shadows_quality", (int)Shadows.Level);
        node.Add("screen_res_scale_factor", (int)ResolutionScale.Level);
        node.Add("fps_limiter_divider", (int)FpsLimiter.Level);
        node.Add("draw_distance", (int)DrawDistance.Level);
        node.Add("grass_amount", (int)GrassDensity.Level);
        node.Add("lighting_quality", (int)LightingQuality.Level);
        node.Add("master_texture_limit", MasterTextureLimit);
        node.Add("use_deferred_render_path", UseDeferredRenderPath);
        node.Add("texture_filtering", TextureFiltering);
        return node;
    }

    /// <summary>"Low" to "Custom" in exact case; any other text is Medium.</summary>
    public static GraphicsSettingsPresetTypes ParsePresetType(string text)
    {
        // IndexOf compares exactly and gives -1 when nothing matches: "Ultra" gives 3, "ultra"
        // gives -1 and so Medium.
        int index = Array.IndexOf(PresetTypeNames, text);
        return index < 0 ? GraphicsSettingsPresetTypes.Medium : (GraphicsSettingsPresetTypes)index;
    }

    /// <summary>
    /// The range check keeps an undefined enum number from indexing past the names; it is written
    /// as "Medium", which is also how unknown text is read back.
    /// </summary>
    public static string PresetTypeName(GraphicsSettingsPresetTypes type) =>
        type is >= GraphicsSettingsPresetTypes.Low and <= GraphicsSettingsPresetTypes.Custom ? PresetTypeNames[(int)type] : "Medium";

    /// <summary>
    /// Changes the type alone; the values follow when ApplyPreset is called.
    /// </summary>
    public void SetPresetType(GraphicsSettingsPresetTypes type) => PresetType = type;

    /// <summary>Copies the preset type's record into the settings; Custom keeps the values as they are.</summary>
    public void ApplyPreset()
    {
        // Without a record nothing is touched; with one, all the values below are overwritten,
        // including any the player set by hand.
        if (GraphicsPresets.GetPreset(PresetType) is not { } preset) return;
        Shadows.Level = preset.Shadows;
        DrawDistance.Level = preset.DrawDistance;
        GrassDensity.Level = preset.Grass;
        FpsLimiter.Level = preset.FpsLimiter;
        ResolutionScale.Level = preset.ResolutionScale;
        MasterTextureLimit = preset.MasterTextureLimit;
        UseDeferredRenderPath = preset.UseDeferredRenderPath;
        TextureFiltering = preset.TextureFiltering;
        LightingQuality.Level = preset.Lighting;
    }

    /// <summary>
    /// Sets what our renderer has of the engine quality settings: shadows, v-sync and frame rate, resolution
    /// scale, texture filtering, the far clip of the draw distance and the pixel-light count. Texture limit and
    /// the deferred path are kept in the settings for the views that read them; anti-aliasing stays off.
    /// </summary>
    public void ApplyToEngine(IGraphicsBackendSettings backend)
    {
        Shadows.Apply(backend);
        FpsLimiter.Apply(backend);
        // The backend takes a factor rather than the level: Half is sent as 0.5.
        backend.SetResolutionScale(ResolutionScale.GetFactor());
        backend.SetTextureFiltering(TextureFiltering);
        backend.SetFarClip(DrawDistance.GetFarDistance());
        backend.SetPixelLightCount(LightingQuality.GetPixelLightCount());
    }

    /// <summary>The engine settings, then the level's terrains and the player's cameras.</summary>
    public void ApplyGraphics(IGraphicsBackendSettings backend, IGraphicsSceneTargets? scene)
    {
        // Runs before the scene check, so the renderer gets its settings even while no level is
        // loaded.
        ApplyToEngine(backend);
        if (scene is null) return;
        float grass = GrassDensity.GetFactor();
        // Reaches the terrains that are in the list at this moment, all with the same factor.
        foreach (var terrain in scene.ActiveTerrains) terrain.SetDetailDensity(grass);
        if (scene.PlayerView is { } playerView)
        {
            // The same distance that ApplyToEngine gave the backend as its far clip, so the two
            // stay equal.
            playerView.SetFarDistance(DrawDistance.GetFarDistance());
            playerView.SetDeferredRendering(UseDeferredRenderPath);
        }
    }
}
