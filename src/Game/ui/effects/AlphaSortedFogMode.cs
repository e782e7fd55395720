namespace Coastborne.Game.Ui.Effects;

/// <summary>The fog kinds of <see cref="AlphaSortedGlobalFog"/>; each is the shader pass of the same number.</summary>
public enum AlphaSortedFogMode
{
    AbsoluteYAndDistance = 0,
    AbsoluteY = 1,
    Distance = 2,
    RelativeYAndDistance = 3,
}
