/*
 * Builds four stock meshes, each on its first request, and hands the same instance to every later
 * caller, whether asked for by property or by name through Find.
 */
namespace Coastborne.Engine.Rendering;

/// <summary>Shared unit-sized white primitives, tinted by their material; named for use in templates.</summary>
public static class PrimitiveMeshes
{
    public const string BoxName = "box";
    public const string SphereName = "sphere";
    public const string CylinderName = "cylinder";
    public const string PlaneName = "plane";

    /// <summary>
    /// Lazy runs its factory once, even when threads race for the first read, so a primitive nobody
    /// asks for is never generated.
    /// </summary>
    private static readonly Lazy<Mesh> BoxMesh = new(() => MeshGenerator.Box(System.Numerics.Vector3.One, Color32.White));
    private static readonly Lazy<Mesh> SphereMesh = new(() => MeshGenerator.Sphere(0.5f, 16, 10, Color32.White));
    private static readonly Lazy<Mesh> CylinderMesh = new(() => MeshGenerator.Cylinder(0.5f, 1f, 16, Color32.White));
    private static readonly Lazy<Mesh> PlaneMesh = new(() => MeshGenerator.Plane(10f, 10f, Color32.White));

    public static Mesh Box => BoxMesh.Value;

    public static Mesh Sphere => SphereMesh.Value;

    public static Mesh Cylinder => CylinderMesh.Value;

    /// <summary>10 by 10 units, facing +Y.</summary>
    public static Mesh Plane => PlaneMesh.Value;

    /// <summary>
    /// Names match exactly, case included: "box" gives Box, "Box" gives null. Only the matching arm
    /// reads its property.
    /// </summary>
    public static Mesh? Find(string name) => name switch
    {
        BoxName => Box,
        SphereName => Sphere,
        CylinderName => Cylinder,
        PlaneName => Plane,
        _ => null,
    };
}
