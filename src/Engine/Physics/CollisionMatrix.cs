namespace Coastborne.Engine.Physics;

/// <summary>Which pairs of physics layers collide. Every pair collides until told otherwise, but traffic markers meet nothing; the matrix stays symmetric.</summary>
public sealed class CollisionMatrix
{
    private readonly int[] collidesWith = new int[PhysicsLayers.Count];

    public CollisionMatrix()
    {
        Array.Fill(collidesWith, PhysicsLayers.AllLayers);
        for (int layer = 0; layer < PhysicsLayers.Count; layer++) SetCollides(PhysicsLayers.TrafficMarkers, layer, false);
    }

    public bool Collides(int layerA, int layerB) => (collidesWith[layerA] & (1 << layerB)) != 0;

    /// <summary>The mask of layers that collide with the given layer.</summary>
    public int MaskFor(int layer) => collidesWith[layer];

    public void SetCollides(int layerA, int layerB, bool collides)
    {
        PhysicsLayers.MaskOf(layerA);
        PhysicsLayers.MaskOf(layerB);
        if (collides)
        {
            collidesWith[layerA] |= 1 << layerB;
            collidesWith[layerB] |= 1 << layerA;
        }
        else
        {
            collidesWith[layerA] &= ~(1 << layerB);
            collidesWith[layerB] &= ~(1 << layerA);
        }
    }
}
