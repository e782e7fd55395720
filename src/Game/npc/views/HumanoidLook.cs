/*
 * Maps a saved list of numbers to a humanoid's look: material numbers index the four-entry
 * palettes, while the shape numbers of shirt and hair set the build and the hair height.
 */
using Coastborne.Engine.Rendering;

namespace Coastborne.Game.Npc.Views;

/// <summary>The colours and proportions of a humanoid figure, made from a saved appearance of twelve numbers.</summary>
public readonly record struct HumanoidLook(Color32 Shirt, Color32 Apron, Color32 Trousers, Color32 Skin, Color32 Hair, Color32 Shoes, float Build, float HairHeight)
{
    public const int PartCount = 6;

    private static readonly Color32[] Shirts = [new(60, 110, 160), new(150, 60, 60), new(70, 130, 80), new(200, 170, 80)];
    private static readonly Color32[] Aprons = [new(230, 230, 220), new(120, 90, 60), new(40, 40, 45), new(200, 120, 140)];
    private static readonly Color32[] Trousers_ = [new(50, 50, 60), new(80, 70, 50), new(40, 60, 100), new(100, 100, 100)];
    private static readonly Color32[] Skins = [new(224, 180, 140), new(190, 140, 100), new(140, 95, 60), new(240, 200, 170)];
    private static readonly Color32[] Hairs = [new(50, 35, 25), new(180, 140, 70), new(20, 20, 20), new(150, 150, 150)];
    private static readonly Color32[] ShoesColours = [new(30, 30, 30), new(90, 60, 40), new(200, 200, 200), new(60, 40, 30)];

    /// <summary>Pairs of (shape, material) per part: shirt, apron, trousers, skin, hair, shoes.</summary>
    public static HumanoidLook FromAppearance(IReadOnlyList<int> values)
    {
        // A list too short for the part gives 0; otherwise Abs and the remainder bring the value
        // into 0 to 3, so -6 picks entry 2.
        int Material(int part) => values.Count > part * 2 + 1 ? Math.Abs(values[part * 2 + 1]) % 4 : 0;
        int Shape(int part) => values.Count > part * 2 ? Math.Abs(values[part * 2]) % 4 : 0;
        // Build runs from 0.92 to 1.10 and hair height from 0.04 to 0.16 as the shape goes from 0
        // to 3; the other four parts' shapes are not read.
        return new HumanoidLook(Shirts[Material(0)], Aprons[Material(1)], Trousers_[Material(2)], Skins[Material(3)], Hairs[Material(4)],
            ShoesColours[Material(5)], 0.92f + 0.06f * Shape(0), 0.04f + 0.04f * Shape(4));
    }
}
