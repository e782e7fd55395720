using System.Numerics;
using Coastborne.Engine.Rendering;

namespace Coastborne.Game.Npc.Animals;

/// <summary>How one kind of animal looks: its size (length, height to the back, width), coat and darker parts, and what it grows.</summary>
public sealed record AnimalLook(Vector3 Size, Color32 Coat, Color32 Dark, AnimalFeature Features = AnimalFeature.None);

[Flags]
public enum AnimalFeature
{
    None = 0,
    Antlers = 1,
    LongEars = 2,
    Tusks = 4,
    PointedEars = 8,
}
