using System.Numerics;

namespace Coastborne.Engine.Input;

/// <summary>One finger on the touch screen this frame; ids are the platform's (0 and up).</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position);
