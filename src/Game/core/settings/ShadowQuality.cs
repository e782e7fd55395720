namespace Coastborne.Game.Core.Settings;

/// <summary>How the renderer draws shadows for one shadow level.</summary>
public readonly record struct ShadowQuality(bool Enabled, bool SoftShadows, float Distance, int Resolution, float NearPlaneOffset, int Cascades);
