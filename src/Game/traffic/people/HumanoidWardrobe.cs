/*
 * Builds the complete set of wearable parts for one humanoid rig out of coloured boxes. Dress
 * creates the pivots and runs each category's variant table through Category, which calls Build
 * twice per variant, for the near and the far shape. Each category yields two arrays of equal
 * length and order, one for the logic's data and one for the view, so an id picks the same variant
 * in both. Boxes start hidden, and those without a fixed colour are linked to their part for
 * painting.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Npc.Views;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Traffic.People;

/// <summary>
/// Every variant a citizen or vendor can wear, hung on a humanoid rig's pivots: faces (with the hands), hairs,
/// beards (men only), bodies, pants and shoes, each as a shaped set of boxes near and a plainer one farther off.
/// A variant's id is its place in its category, so a stored look reads back the same.
/// </summary>
public static class HumanoidWardrobe
{
    /// <summary>
    /// These ids tie a part to its palette and must match between the logic's sets, which hold only
    /// colour counts, and the view's sets, which hold the colours.
    /// </summary>
    public const int SkinSet = 1;
    public const int HairSet = 2;
    public const int ClothSet = 3;

    public static readonly Color32[] Skins = [new(236, 200, 170), new(224, 180, 140), new(176, 124, 88), new(110, 74, 50)];
    public static readonly Color32[] HairColours = [new(28, 24, 22), new(86, 58, 36), new(200, 166, 96), new(150, 70, 36), new(160, 160, 160)];
    public static readonly Color32[] Cloths = [new(44, 60, 100), new(160, 52, 48), new(64, 112, 70), new(196, 160, 64), new(110, 110, 116), new(226, 226, 220)];

    private static readonly Color32 Dark = new(36, 34, 38);
    private static readonly Color32 Light = new(236, 236, 230);

    private enum At { Head, Torso, Arms, Legs }

    /// <summary>
    /// Centre and Size are relative to the pivot. A null Fixed means the piece takes the part's
    /// chosen colour; any value, even Light, keeps it out of the painting.
    /// </summary>
    private readonly record struct Piece(At At, Vector3 Centre, Vector3 Size, Color32? Fixed = null);

    private readonly record struct Variant(Piece[] Shaped, Piece[] Plain);

    /// <summary>Builds the rig and every variant under <paramref name="parent"/> and fills both the logic's and the view's lists.</summary>
    public static HumanoidRig Dress(SceneObject parent, bool female, SimpleHumanoidAppearanceDataComponent data, SimpleHumanoidAppearanceViewComponent view)
    {
        var rig = HumanoidRig.BuildPivots(parent, female ? 0.9f : 1f);
        data.IsFemale = female;
        data.MaterialDataSets = [new(SkinSet, Skins.Length), new(HairSet, HairColours.Length), new(ClothSet, Cloths.Length)];
        view._appearanceMaterialSets = [new(SkinSet, Skins), new(HairSet, HairColours), new(ClothSet, Cloths)];
        (data.Faces, view._faces) = Category(rig, "Face", SkinSet, Faces());
        (data.Hairs, view._hairs) = Category(rig, "Hair", HairSet, female ? WomenHairs() : MenHairs());
        (data.Beards, view._beards) = Category(rig, "Beard", HairSet, female ? [] : Beards());
        (data.Body, view._body) = Category(rig, "Top", ClothSet, Tops(female ? 0.42f : 0.46f));
        (data.Pants, view._pants) = Category(rig, "Pants", ClothSet, Pants(female));
        (data.Shoes, view._shoes) = Category(rig, "Shoes", ClothSet, Shoes());
        return rig;
    }

    private static (SimpleHumanoidAppearanceDataPart[], SimpleHumanoidAppearancePart[]) Category(HumanoidRig rig, string name, int set, Variant[] variants)
    {
        var parts = new SimpleHumanoidAppearanceDataPart[variants.Length];
        var views = new SimpleHumanoidAppearancePart[variants.Length];
        for (int i = 0; i < variants.Length; i++)
        {
            parts[i] = new SimpleHumanoidAppearanceDataPart(i, set);
            var part = new SimpleHumanoidAppearancePart(i, set, painted: true);
            // Order matters: the shaped renderers go in at index 0 and the plain ones at index 1.
            part.Renderers.Add(Build(rig, part, $"{name}{i}", variants[i].Shaped));
            part.Renderers.Add(Build(rig, part, $"{name}{i}Lod1", variants[i].Plain));
            views[i] = part;
        }
        return (parts, views);
    }

    /// <summary>
    /// Makes one box per piece and pivot, so an arm or leg piece becomes two. The first top's
    /// shaped set has three pieces but four renderers: chest, two sleeves and collar.
    /// </summary>
    private static MeshRenderer[] Build(HumanoidRig rig, SimpleHumanoidAppearancePart part, string name, Piece[] pieces)
    {
        var renderers = new List<MeshRenderer>(pieces.Length * 2);
        foreach (var piece in pieces)
        {
            foreach (var pivot in Pivots(rig, piece.At))
            {
                var box = PropParts.Box(pivot.SceneObject, name, piece.Centre, piece.Size, piece.Fixed ?? Light, solid: false);
                var renderer = box.GetComponent<MeshRenderer>()!;
                // Each variant of each category hangs on the rig at once, so a box left enabled
                // would show through the chosen look.
                renderer.Enabled = false;
                renderers.Add(renderer);
                // Light is only a starting colour for these boxes; the link lets them be painted
                // later and carries the box size along.
                if (piece.Fixed is null) part.MaterialLinks.Add(new MaterialLink(renderer, piece.Size));
            }
        }
        return renderers.ToArray();
    }

    private static IEnumerable<Transform> Pivots(HumanoidRig rig, At at)
    {
        switch (at)
        {
            case At.Head: yield return rig.Head!; break;
            case At.Torso: yield return rig.Torso!; break;
            case At.Arms: yield return rig.LeftArm!; yield return rig.RightArm!; break;
            default: yield return rig.LeftLeg!; yield return rig.RightLeg!; break;
        }
    }

    private static Piece P(At at, float x, float y, float z, float w, float h, float d, Color32? colour = null) => new(at, new Vector3(x, y, z), new Vector3(w, h, d), colour);

    private static Variant[] Faces()
    {
        Vector3[] heads = [new(0.26f, 0.30f, 0.26f), new(0.28f, 0.28f, 0.27f), new(0.24f, 0.32f, 0.25f), new(0.27f, 0.31f, 0.28f)];
        // The hand spans -0.60 to -0.48 on the arm, starting exactly where the sleeves in Tops
        // end. Changing either length opens a gap or an overlap.
        var hand = P(At.Arms, 0f, -0.54f, 0.02f, 0.12f, 0.12f, 0.14f);
        var variants = new Variant[heads.Length];
        for (int i = 0; i < heads.Length; i++)
        {
            var h = heads[i];
            var head = P(At.Head, 0f, 0.12f, 0f, h.X, h.Y, h.Z);
            // Placed from the head's depth so it sits on the face: a 0.26 deep head ends at 0.13,
            // and the nose runs from 0.13 to 0.17. Its width grows from 0.04 to 0.07 over the four
            // faces.
            var nose = P(At.Head, 0f, 0.1f, h.Z * 0.5f + 0.02f, 0.04f + 0.01f * i, 0.07f, 0.04f);
            var eyes = P(At.Head, 0f, 0.17f, h.Z * 0.5f + 0.003f, h.X * 0.6f, 0.03f, 0.01f, Dark);
            variants[i] = new Variant([head, nose, eyes, hand], [head, hand]);
        }
        return variants;
    }

    /// <summary>
    /// Any hair can meet any face, so the caps reach down to about 0.26, the top of the shortest
    /// head; the tallest head ends at 0.28, still inside them.
    /// </summary>
    private static Variant[] MenHairs() =>
    [
        Same(P(At.Head, 0f, 0.29f, -0.01f, 0.28f, 0.06f, 0.28f)),
        new([P(At.Head, 0f, 0.31f, -0.01f, 0.27f, 0.1f, 0.27f), P(At.Head, 0f, 0.22f, -0.12f, 0.27f, 0.14f, 0.05f)], [P(At.Head, 0f, 0.31f, -0.01f, 0.27f, 0.1f, 0.27f)]),
        new([P(At.Head, 0f, 0.29f, -0.01f, 0.29f, 0.06f, 0.29f), P(At.Head, 0.05f, 0.26f, 0.13f, 0.16f, 0.05f, 0.04f)], [P(At.Head, 0f, 0.29f, -0.01f, 0.29f, 0.06f, 0.29f)]),
        new([P(At.Head, 0f, 0.29f, -0.02f, 0.29f, 0.07f, 0.29f), P(At.Head, 0f, 0.14f, -0.14f, 0.29f, 0.26f, 0.04f)], [P(At.Head, 0f, 0.22f, -0.03f, 0.29f, 0.2f, 0.28f)]),
    ];

    /// <summary>
    /// The plain shape merges cap and back hair into one box with a similar outline. In the first
    /// style both versions top out at 0.325 and reach back to -0.175.
    /// </summary>
    private static Variant[] WomenHairs() =>
    [
        new([P(At.Head, 0f, 0.29f, -0.02f, 0.29f, 0.07f, 0.29f), P(At.Head, 0f, 0.06f, -0.15f, 0.3f, 0.42f, 0.05f)], [P(At.Head, 0f, 0.16f, -0.04f, 0.3f, 0.33f, 0.27f)]),
        new([P(At.Head, 0f, 0.29f, -0.01f, 0.28f, 0.06f, 0.28f), P(At.Head, 0f, 0.3f, -0.17f, 0.12f, 0.12f, 0.1f)], [P(At.Head, 0f, 0.29f, -0.04f, 0.28f, 0.08f, 0.3f)]),
        new([P(At.Head, 0f, 0.28f, -0.02f, 0.3f, 0.08f, 0.3f), P(At.Head, 0f, 0.16f, -0.13f, 0.3f, 0.2f, 0.06f)], [P(At.Head, 0f, 0.22f, -0.04f, 0.3f, 0.2f, 0.28f)]),
        new([P(At.Head, 0f, 0.29f, -0.01f, 0.28f, 0.06f, 0.28f), P(At.Head, 0f, 0.1f, -0.18f, 0.08f, 0.3f, 0.07f)], [P(At.Head, 0f, 0.27f, -0.03f, 0.28f, 0.1f, 0.3f)]),
    ];

    /// <summary>
    /// Each beard has a box reaching past 0.14, the front of the deepest head; the thinnest margin
    /// is the last one's, at 0.145.
    /// </summary>
    private static Variant[] Beards() =>
    [
        Same(P(At.Head, 0f, 0.06f, 0.14f, 0.13f, 0.03f, 0.02f)),
        new([P(At.Head, 0f, 0.01f, 0.07f, 0.27f, 0.11f, 0.14f), P(At.Head, 0f, 0.06f, 0.14f, 0.14f, 0.03f, 0.02f)], [P(At.Head, 0f, 0.01f, 0.07f, 0.27f, 0.11f, 0.14f)]),
        Same(P(At.Head, 0f, 0.0f, 0.12f, 0.08f, 0.08f, 0.05f)),
    ];

    /// <summary>
    /// Thin details are set just proud of the cloth so they are not buried in it: the jacket's
    /// front is at 0.15 and its dark strip ends at 0.156. Only the plain shapes drop them. Width is
    /// the chest's, and the jacket adds 0.04 to it.
    /// </summary>
    private static Variant[] Tops(float width)
    {
        var sleeve = P(At.Arms, 0f, -0.24f, 0f, 0.12f, 0.48f, 0.12f);
        var chest = P(At.Torso, 0f, 0.32f, 0f, width, 0.62f, 0.26f);
        var jacket = P(At.Torso, 0f, 0.32f, 0f, width + 0.04f, 0.64f, 0.3f);
        var thickSleeve = P(At.Arms, 0f, -0.24f, 0f, 0.14f, 0.48f, 0.14f);
        return
        [
            new([chest, sleeve, P(At.Torso, 0f, 0.63f, 0f, 0.3f, 0.05f, 0.28f)], [chest, sleeve]),
            new([jacket, thickSleeve, P(At.Torso, 0f, 0.42f, 0.151f, 0.08f, 0.4f, 0.01f, Dark)], [jacket, thickSleeve]),
            new([chest, sleeve, P(At.Torso, 0f, 0.6f, -0.16f, 0.3f, 0.16f, 0.08f), P(At.Torso, 0f, 0.12f, 0.135f, width * 0.6f, 0.12f, 0.02f)], [chest, sleeve]),
            new([chest, sleeve, P(At.Torso, 0f, 0.38f, 0.131f, width + 0.01f, 0.06f, 0.01f, Light)], [chest, sleeve]),
        ];
    }

    private static Variant[] Pants(bool female)
    {
        var straight = P(At.Legs, 0f, -0.36f, 0f, 0.16f, 0.72f, 0.16f);
        var wide = P(At.Legs, 0f, -0.36f, 0f, 0.19f, 0.72f, 0.18f);
        var slim = P(At.Legs, 0f, -0.36f, 0f, 0.14f, 0.72f, 0.14f);
        var belt = P(At.Torso, 0f, 0.03f, 0f, 0.44f, 0.05f, 0.27f, Dark);
        // Id 3 is a different garment for each sex: a skirt piece on the torso over dark legs, or
        // short trouser legs over light lower legs. The fixed colours keep those legs from taking
        // the cloth colour.
        Variant last = female
            ? new([P(At.Torso, 0f, -0.12f, 0f, 0.46f, 0.3f, 0.3f), P(At.Legs, 0f, -0.4f, 0f, 0.12f, 0.64f, 0.12f, Dark)], [P(At.Torso, 0f, -0.12f, 0f, 0.46f, 0.3f, 0.3f), P(At.Legs, 0f, -0.4f, 0f, 0.12f, 0.64f, 0.12f, Dark)])
            : new([P(At.Legs, 0f, -0.2f, 0f, 0.17f, 0.4f, 0.17f), P(At.Legs, 0f, -0.56f, 0f, 0.13f, 0.32f, 0.13f, Light)], [P(At.Legs, 0f, -0.2f, 0f, 0.17f, 0.4f, 0.17f), P(At.Legs, 0f, -0.56f, 0f, 0.13f, 0.32f, 0.13f, Light)]);
        return [Same(straight), Same(wide), new([slim, belt], [slim]), last];
    }

    /// <summary>
    /// Trouser legs end at -0.72, where the shoe begins; the boot starts at -0.66 and is wider than
    /// the straight leg, so it covers its hem. All soles end at -0.90. The light sole is slightly
    /// larger than the shoe so that its edge shows.
    /// </summary>
    private static Variant[] Shoes()
    {
        var shoe = P(At.Legs, 0f, -0.81f, 0.02f, 0.17f, 0.18f, 0.21f);
        var boot = P(At.Legs, 0f, -0.78f, 0.02f, 0.18f, 0.24f, 0.22f);
        return [Same(shoe), Same(boot), new([shoe, P(At.Legs, 0f, -0.885f, 0.02f, 0.175f, 0.03f, 0.215f, Light)], [shoe])];
    }

    /// <summary>
    /// For pieces simple enough that the far shape can equal the near one; Build still makes
    /// separate boxes for each.
    /// </summary>
    private static Variant Same(Piece piece) => new([piece], [piece]);
}
