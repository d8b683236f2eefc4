using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.Physics;

/// <summary>A body gone limp: one rigid capsule on the figure that is thrown, tumbles and comes to rest.</summary>
public static class Ragdoll
{
    public const float DefaultHeight = 1.8f;

    /// <summary>
    /// Makes the object fall: a block of the figure's height takes over, gets the impulse and a spin about a random
    /// level axis. Returns the body, which the caller may remove once the figure has settled.
    /// </summary>
    public static Rigidbody Tumble(
        GameObject figure,
        Vector3 impulse,
        float spinRadians = 3f,
        float height = DefaultHeight
    )
    {
        var layer = Layers.NameToLayer("Ragdoll");
        if (layer >= 0)
            figure.Layer = layer;
        var block = figure.GetComponent<BoxCollider>() ?? figure.AddComponent<BoxCollider>();
        block.Size = new Vector3(height * 0.3f, height, height * 0.2f);
        block.Center = new Vector3(0f, height * 0.5f, 0f);
        var body = figure.GetComponent<Rigidbody>() ?? figure.AddComponent<Rigidbody>();
        body.Mass = 70f;
        body.AddForce(impulse, ForceMode.Impulse);
        var side = Vector3.Cross(
            Vector3.UnitY,
            impulse.LengthSquared() > 1e-6f ? Vector3.Normalize(impulse) : Vector3.UnitZ
        );
        if (side.LengthSquared() < 1e-6f)
            side = Vector3.UnitX;
        var random = World.Current.Random;
        body.AngularVelocity = Vector3.Normalize(side) * spinRadians * random.Range(0.7f, 1.3f);
        return body;
    }
}
