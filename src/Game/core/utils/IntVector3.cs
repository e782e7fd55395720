namespace Coastborne.Game.Core.Utils;

/// <summary>An integer 3D vector, as read from tables by truncating each number toward zero.</summary>
public readonly record struct IntVector3(int x, int y, int z)
{
    public static IntVector3 Zero => default;
}
