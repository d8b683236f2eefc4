/*
 * Builds the mini-battle's scene under one root object and registers it by name with the scene
 * library. Build uses one LandscapeBuilder for the light, sky and fixed skyline, and a further one
 * for each of the four road pieces, so that a piece's meshes hang under its own object and can
 * move with it. The pieces and the camera are then handed to the MiniSceneManager. Random values
 * are seeded by piece index, so the street comes out the same on each build.
 */
using System.Numerics;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;
using Cinderwake.Idle;

namespace Cinderwake.Content.Stages;

/// <summary>
/// The mini-battle's scene: a desert street seen from the side, built of four road pieces that scroll and wrap
/// under the running soldier, a skyline that stays, a sun, and the camera the idle tab shows.
/// </summary>
public static class MiniStage
{
    /// <summary>Length of one road piece along the street, in metres.</summary>
    public const float PieceLength = 12;

    /// <summary>
    /// The pieces lie under this point, while the skyline is placed in world coordinates. Moving
    /// the street therefore means moving the camera, its target and the numbers in Skyline as well.
    /// </summary>
    private static readonly Vector3 GroundOrigin = new(100, 4, -10);
    private static readonly Vector3 CameraAt = new(100.4f, 6.6f, -19.4f);
    private static readonly Vector3 LookAt = new(100.4f, 5.0f, -10);

    public static void Register() => SceneLibrary.Register(MiniGame.SceneName, _ => Build());

    /// <summary>
    /// World.Current must already be the world that is to show the scene, because the sky and fog
    /// are written to its render system.
    /// </summary>
    public static GameObject Build()
    {
        var palette = Palette.AshHighway;
        var root = new GameObject("mini");
        var sky = new LandscapeBuilder(palette, root.Transform);
        sky.Environment(World.Current);
        Skyline(sky, palette);
        sky.Finish();
        var ground = GameObject.Create("Ground", root.Transform);
        ground.Transform.Position = GroundOrigin;
        var planes = new GameObject[4];
        for (var i = 0; i < planes.Length; i++)
            planes[i] = Piece(ground.Transform, palette, i);
        // The planes are handed over in order of x, from the leftmost piece to the rightmost.
        var manager = root.AddComponent<MiniSceneManager>();
        (manager._plane1, manager._plane2, manager._plane3, manager._plane4) = (
            planes[0],
            planes[1],
            planes[2],
            planes[3]
        );
        manager.Camera = MakeCamera(root.Transform);
        return root;
    }

    private static Camera MakeCamera(Transform root)
    {
        var go = GameObject.Create("MiniCamera", root);
        go.Transform.Position = CameraAt;
        // The position has to be set first, as the turn is worked out from it. The camera looks
        // along +z from 9.4 metres in front of the target and 1.6 above it.
        go.Transform.LookAt(LookAt);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 40;
        camera.NearClipPlane = 0.5f;
        // Reaches well past the back ridge, which stands about 170 metres from the camera.
        camera.FarClipPlane = 400;
        camera.Depth = -5;
        // The camera starts switched off and shows nothing until something enables it.
        camera.Enabled = false;
        return camera;
    }

    /// <summary>One road piece: asphalt with its stripes, kerbs and pavements, street props and a row of houses.</summary>
    private static GameObject Piece(Transform ground, Palette palette, int index)
    {
        var piece = GameObject.Create("Plane" + (index + 1), ground);
        // Index 1 sits at the ground's origin, so the four pieces start at x -12, 0, 12 and 24 and
        // join without gaps.
        piece.Transform.LocalPosition = new Vector3((index - 1) * PieceLength, 0, 0);
        var b = new LandscapeBuilder(palette, piece.Transform);
        var near = b.Kit("near");
        var half = PieceLength / 2;
        // Box takes half sizes: centred at -0.2, the road's top lies at height 0, the level the
        // props stand on.
        near.Box(new(half, 0.2f, 3.4f), palette.Road, T(0, -0.2f, 0));
        // Dashes are 2 metres long, every 4 metres, at x -5, -1 and 3. The pattern runs on
        // unbroken over the seams only while PieceLength is a multiple of 4.
        for (var x = -half + 1; x < half; x += 4)
            near.Box(new(1f, 0.01f, 0.1f), palette.Stripe, T(x, 0.005f, 0.1f));
        near.Box(new(half, 0.12f, 0.18f), palette.WallDark, T(0, 0.02f, 3.55f));
        // The pavement's top is at 0.14, flush with the kerb's, and it spans z 3.7 to 8.1.
        near.Box(new(half, 0.16f, 2.2f), palette.GroundDark, T(0, -0.02f, 5.9f));
        near.Box(new(half, 0.12f, 0.18f), palette.WallDark, T(0, 0.02f, -3.55f));
        near.Box(new(half, 0.2f, 3f), palette.Ground, T(0, -0.1f, -6.7f));
        var random = new GameRandom(0x51DE + index * 97);
        // Props draws from the generator before the houses do, so a change to its draws also
        // changes the houses.
        Props(b.Kit("mid", "w"), b.Kit("mid", "m"), palette, random, index);
        var houses = b.Kit("back");
        for (var i = 0; i < 2; i++)
        {
            var width = 2.2f + random.Value * 1.2f;
            var height = 2.2f + random.Value * 2.4f;
            StageProps.House(
                houses,
                palette,
                width,
                height,
                2.2f,
                index * 13 + i,
                LandscapeBuilder.At(-3 + i * 6 + random.Range(-0.6f, 0.6f), 11 + random.Value * 3) * Lift
            );
        }
        b.Finish();
        // Finish has just created these renderers as static, so the flag can be cleared only after
        // it. The pieces scroll, so their meshes must not count as fixed.
        foreach (var renderer in piece.GetComponentsInChildren<MeshRenderer>(true))
            renderer.IsStatic = false;
        return piece;
    }

    private static void Props(MeshKit wood, MeshKit metal, Palette palette, GameRandom random, int index)
    {
        // Sets the props on the back pavement, behind the road as the camera sees it.
        var z = 5.6f;
        switch (index % 4)
        {
            case 0:
                StageProps.Crate(wood, 0.55f, LandscapeBuilder.At(-4, z) * Lift);
                StageProps.Crate(wood, 0.4f, LandscapeBuilder.At(-3.1f, z + 0.3f, 20) * Lift);
                StageProps.LampPost(metal, LandscapeBuilder.At(2, z + 1.2f) * Lift);
                break;
            case 1:
                StageProps.Barrier(metal, 1.1f, 0.8f, 4, LandscapeBuilder.At(-2, z) * Lift);
                StageProps.Drum(metal, Colors.Hex(0xC8463A), LandscapeBuilder.At(3.5f, z + 0.5f) * Lift);
                break;
            case 2:
                StageProps.WreckCar(metal, Colors.Hex(0x5E7A8C), LandscapeBuilder.At(0, z + 0.8f, 8) * Lift);
                StageProps.Cone(metal, LandscapeBuilder.At(-4.5f, z - 0.8f) * Lift);
                break;
            default:
                StageProps.Sandbags(wood, 2, 4, LandscapeBuilder.At(-1, z) * Lift);
                StageProps.Palm(wood, palette, index, LandscapeBuilder.At(3.5f, z + 1.5f) * Lift);
                break;
        }
        // The first draw always happens, the second only when the tyres are placed, so the houses
        // that follow depend on this outcome.
        if (random.Value < 0.6f)
            StageProps.Tyres(metal, 2, LandscapeBuilder.At(random.Range(-5f, 5f), z + 1.6f) * Lift);
    }

    /// <summary>Mesas and a ridge far behind the street, with the desert floor reaching out to them.</summary>
    private static void Skyline(LandscapeBuilder b, Palette palette)
    {
        var far = b.Kit("far");
        var floor = b.Kit("ground");
        // The floor's top is at 3.9, a little below the street's 4, so the two surfaces don't
        // flicker against each other. The "ground" kit also keeps it from casting shadows.
        floor.Box(new(160, 0.2f, 90), palette.Ground, Matrix4x4.CreateTranslation(100, 3.7f, 90));
        // Shapes vary by remainders instead of random draws: i = 5 gives width 13, height 7.5 and
        // z 106. The base at 3.8 is sunk 0.1 into the floor, so no gap shows.
        for (var i = 0; i < 7; i++)
            StageProps.Mesa(
                far,
                i % 2 == 0 ? palette.Mountain : palette.MountainFar,
                7 + i % 3 * 3,
                5 + i % 4 * 2.5f,
                i,
                LandscapeBuilder.At(40 + i * 22, 70 + i % 3 * 18) * Matrix4x4.CreateTranslation(0, 3.8f, 0)
            );
        StageProps.Ridge(
            far,
            palette.MountainFar,
            260,
            16,
            7,
            LandscapeBuilder.At(100, 150) * Matrix4x4.CreateTranslation(0, 3.8f, 0)
        );
    }

    /// <summary>
    /// As the identity it leaves placements unchanged. A translation here would raise the props and
    /// houses of the pieces together, but not the road or pavements.
    /// </summary>
    private static readonly Matrix4x4 Lift = Matrix4x4.Identity;

    private static Matrix4x4 T(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);
}
