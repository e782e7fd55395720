using Coastborne.Engine.Rendering;

namespace Coastborne.Game.Vehicles.Views;

/// <summary>A smoke's colour over its life; our particles fade from the first key to the last.</summary>
public sealed class SmokeGradient
{
    public SmokeGradient(params Color[] keys) => Keys = keys;

    public Color[] Keys { get; }

    public Color First => Keys.Length > 0 ? Keys[0] : Color.White;

    public Color Last => Keys.Length > 0 ? Keys[^1] : Color.White.WithAlpha(0f);
}
