using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Content.Stages;
using Cinderwake.Data;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Tests.Screens.Battle;

namespace Cinderwake.Tests.Models;

/// <summary>
/// Every gun the player can hold, raised in the fight's own camera rig with its table pose, at the portrait shapes a
/// window takes: the gun stays in the lower right, clear of the crosshair, the enemies and the rounds of its
/// magazine; its ejection port shows, and each casing it throws is seen in flight beside the gun (the gun and the
/// HUD's buttons are drawn over everything, so a casing behind the gun's outline or a button is hidden), stays low
/// and falls away to the ground.
/// </summary>
public sealed class FirstPersonGunViewTests : HudTest
{
    private const float Frame = 1f / 60;

    /// <summary>Viewport bounds of the port: right of the middle, below the crosshair, above the health bar.</summary>
    private const float PortLeft = 0.55f;
    private const float PortRight = 0.95f;
    private const float PortBottom = 0.1f;
    private const float PortTop = 0.42f;

    /// <summary>No part of the gun rises to the crosshair's ring or the enemies about it.</summary>
    private const float GunTop = 0.44f;

    /// <summary>Seconds of its flight that every casing shows for, and that half the casings show for at least.</summary>
    private const float SeenAtLeast = 0.05f;
    private const float SeenTypically = 0.15f;

    /// <summary>Metres a casing may rise over the port: a flick, not a throw into the sky.</summary>
    private const float HighestRise = 0.12f;

    /// <summary>Metres a casing must have fallen below the port by the end of its life: the eye is 1.6 m up.</summary>
    private const float FallsAtLeast = 1.2f;

    /// <summary>Throws drawn for each gun and pitch, each from its own seed, so every run sees the same spread.</summary>
    private const int ThrowsEach = 256;

    /// <summary>Portrait windows, in pixels.</summary>
    private static readonly (int Width, int Height)[] Windows = [(540, 960), (720, 1080)];

    private static readonly float[] Aspects = [.. Windows.Select(w => (float)w.Width / w.Height)];

    /// <summary>Level, and looking up and down at enemies on roofs or in a ditch.</summary>
    private static readonly float[] Pitches = [0f, -12f, 12f];

    /// <summary>For each window, the HUD's buttons on the gun's side as the raised gun leaves them, in viewport units.</summary>
    private readonly RectF[][] _buttons;

    public FirstPersonGunViewTests()
    {
        _buttons = [.. Windows.Select(window => RightHandButtons(window.Width, window.Height))];
    }

    private RectF[] RightHandButtons(int width, int height)
    {
        AtScreen(width, height);
        _hud.ShowGunUI();
        // Raising the gun puts the weapon buttons away and brings the grenade down beside it.
        _hud.HideGunUI(false);
        Frames(1);
        var boxes = _view
            .Boom.Transform.Parent!.GetComponentsInChildren<Selectable>()
            .Where(button => button is Button or Toggle && button.GameObject.ActiveInHierarchy)
            .Select(button => ScreenRect(button.Transform))
            .Where(box => box.X + box.Width / 2 > width / 2f)
            .Select(box => new RectF(box.X / width, box.Y / height, box.Width / width, box.Height / height))
            .ToArray();
        var grenade = ScreenRect(_view.Boom.Transform);
        Assert.Contains(
            new RectF(grenade.X / width, grenade.Y / height, grenade.Width / width, grenade.Height / height),
            boxes
        );
        return boxes;
    }

    [Fact]
    public void EveryGunShowsItsPortAndEachCasingFallsThroughTheView()
    {
        var faults = new List<string>();
        var guns = GameConfigManager
            .Instance.CfgEquipment.Dic.Values.Where(row => row.weaponType > 0)
            .GroupBy(row => row.model)
            .Select(group => group.First());
        var checkedGuns = 0;
        foreach (var row in guns)
        foreach (var pitch in Pitches)
        {
            var rig = Raise(row.id, pitch, out var gun, out var wp);
            var (main, weapon) = Cameras(rig);
            var port = gun.Transform.Find("effect/paodanchuang")!;
            var name = $"{row.model} at pitch {pitch}";
            var outlines = Aspects.Select(aspect => Outline(gun, weapon, aspect)).ToArray();
            for (var a = 0; a < Aspects.Length; a++)
            {
                var aspect = Aspects[a];
                var at = Viewport(weapon, aspect, port.Position);
                if (at.X is < PortLeft or > PortRight || at.Y is < PortBottom or > PortTop || at.Z < 0.2f)
                    faults.Add($"{name}, aspect {aspect:0.00}: port at {at}");
                var top = GunVertices(gun).Max(v => Viewport(weapon, aspect, v) is var p && p.Z > 0.1f ? p.Y : 0f);
                if (top > GunTop)
                    faults.Add($"{name}, aspect {aspect:0.00}: the gun reaches {top:0.00} of the view's height");
                foreach (var round in Rounds(wp.magModel, row.capacity, main))
                    if (Covers(outlines[a], [], Viewport(main, aspect, round)))
                        faults.Add($"{name}, aspect {aspect:0.00}: the gun hides a round of its magazine");
            }
            var seen = new List<float>[Aspects.Length];
            for (var a = 0; a < Aspects.Length; a++)
                seen[a] = [];
            for (var i = 0; i < ThrowsEach; i++)
                faults.AddRange(Throw(wp, port, main, outlines, _buttons, seen, name, i));
            for (var a = 0; a < Aspects.Length; a++)
            {
                var times = seen[a].Order().ToList();
                if (times.Count == 0 || times[0] < SeenAtLeast || times[times.Count / 2] < SeenTypically)
                    faults.Add($"{name}, aspect {Aspects[a]:0.00}: casings showed for {string.Join(" ", times)} s");
            }
            GameObject.DestroyImmediate(rig);
            checkedGuns++;
        }
        Assert.True(checkedGuns >= 6 * Pitches.Length, $"{checkedGuns} guns checked");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(60)));
    }

    /// <summary>One casing thrown as the gun's eject throws it, followed frame by frame through the main camera.</summary>
    private static IEnumerable<string> Throw(
        WeaponProperty wp,
        Transform port,
        Camera main,
        Triangle[][] outlines,
        RectF[][] buttons,
        List<float>[] seen,
        string name,
        int seed
    )
    {
        var shell = GameObject.Instantiate(Assets.Load<GameObject>(Path(wp.ShellFX))!);
        NearWeaponCom.PlaceCasing(shell.Transform, port);
        shell.SetActive(true);
        var flight = shell.GetComponentInChildren<ParticleSystem>()!;
        flight.Reseed(seed);
        var start = port.Position;
        var path = new List<Vector3>();
        for (var t = 0f; t < 5f && (path.Count == 0 || flight.ParticleCount > 0); t += Frame)
        {
            flight.Simulate(Frame);
            if (flight.ParticleCount > 0)
                path.Add(flight.Particles[0].Position);
        }
        GameObject.DestroyImmediate(shell);
        if (path.Count == 0)
        {
            yield return $"{name}: no casing";
            yield break;
        }
        for (var a = 0; a < Aspects.Length; a++)
        {
            var aspect = Aspects[a];
            var frames = path.Count(p =>
                Viewport(main, aspect, p) is { Z: > 0.1f, X: > 0 and < 1, Y: > 0 and < 1 } at
                && !Covers(outlines[a], buttons[a], at)
            );
            seen[a].Add(frames * Frame);
        }
        var rise = path.Max(p => p.Y) - start.Y;
        if (rise > HighestRise)
            yield return $"{name}: a casing rose {rise:0.00} m over the port";
        var fell = start.Y - path[^1].Y;
        if (fell < FallsAtLeast)
            yield return $"{name}: a casing fell only {fell:0.00} m in its life";
    }

    /// <summary>The fight's camera rig aiming from the eye, the gun hung from its swaying child as a fight hangs it.</summary>
    private static GameObject Raise(int itemId, float pitch, out GameObject gun, out WeaponProperty wp)
    {
        var rig = GameObject.Instantiate(Assets.Load<GameObject>(RoadsideStage.CameraPath)!);
        rig.Transform.Position = new Vector3(0.5f, 1.6f, 0f);
        rig.Transform.Rotation = Rotation.Euler(pitch, 0f, 0f);
        rig.SetActive(true);
        var sway = rig.GetComponentInChildren<WeaponRoot>()!;
        wp = new WeaponProperty();
        PropertyHelper.LoadWeaponStaticProperty(itemId, wp);
        gun = GameObject.Instantiate(Assets.Load<GameObject>(Path(wp.WeaponModel))!, sway.Transform);
        gun.Transform.LocalPosition = Vector3.Zero;
        gun.Transform.LocalRotation = Quaternion.Identity;
        gun.SetLayerRecursively(Layers.NameToLayer("ArmGun"));
        gun.SetActive(true);
        // The first step of a hold, then the weapon coming into the hand, as a fight orders them.
        sway.InitParam();
        sway.onChangeWeapon([wp]);
        Cameras(rig).Weapon.FieldOfView = wp.WeaponCamFOV;
        World.Current.Frame();
        return rig;
    }

    private static (Camera Main, Camera Weapon) Cameras(GameObject rig)
    {
        var cameras = rig.GetComponentsInChildren<Camera>(true);
        return (cameras[0], cameras[1]);
    }

    private static IEnumerable<Vector3> GunVertices(GameObject gun)
    {
        foreach (var renderer in gun.GetComponentsInChildren<MeshRenderer>())
        {
            if (!renderer.GameObject.ActiveInHierarchy || renderer.Mesh is not { } mesh)
                continue;
            var toWorld = renderer.Transform.LocalToWorld;
            foreach (var v in mesh.Positions)
                yield return Vector3.Transform(v, toWorld);
        }
    }

    /// <summary>A triangle of the gun's outline on the screen, in viewport units.</summary>
    private readonly record struct Triangle(Vector2 A, Vector2 B, Vector2 C);

    /// <summary>The gun's triangles as the weapon camera draws them, leaving out those that reach behind its near plane.</summary>
    private static Triangle[] Outline(GameObject gun, Camera weapon, float aspect)
    {
        var triangles = new List<Triangle>();
        foreach (var renderer in gun.GetComponentsInChildren<MeshRenderer>())
        {
            if (!renderer.GameObject.ActiveInHierarchy || renderer.Mesh is not { } mesh)
                continue;
            var toWorld = renderer.Transform.LocalToWorld;
            var points = mesh.Positions.Select(v => Viewport(weapon, aspect, Vector3.Transform(v, toWorld))).ToArray();
            for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
            {
                var (a, b, c) = (points[mesh.Indices[i]], points[mesh.Indices[i + 1]], points[mesh.Indices[i + 2]]);
                if (a.Z > weapon.NearClipPlane && b.Z > weapon.NearClipPlane && c.Z > weapon.NearClipPlane)
                    triangles.Add(new Triangle(new(a.X, a.Y), new(b.X, b.Y), new(c.X, c.Y)));
            }
        }
        return [.. triangles];
    }

    private static bool Covers(Triangle[] outline, RectF[] boxes, Vector3 at)
    {
        var p = new Vector2(at.X, at.Y);
        if (boxes.Any(b => p.X >= b.X && p.X <= b.XMax && p.Y >= b.Y && p.Y <= b.YMax))
            return true;
        foreach (var t in outline)
        {
            var (d1, d2, d3) = (Side(p, t.A, t.B), Side(p, t.B, t.C), Side(p, t.C, t.A));
            if (!((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0)))
                return true;
        }
        return false;
    }

    private static float Side(Vector2 p, Vector2 a, Vector2 b) => (p.X - b.X) * (a.Y - b.Y) - (a.X - b.X) * (p.Y - b.Y);

    /// <summary>The centres of the rounds of the gun's full magazine, hung under the main camera as the gun hangs it.</summary>
    private static List<Vector3> Rounds(string path, int capacity, Camera main)
    {
        var magazine = GameObject.Instantiate(Assets.Load<GameObject>(Path(path))!);
        magazine.Transform.SetParent(main.Transform, false);
        magazine.Transform.LocalRotation = Quaternion.Identity;
        var rounds = magazine.GetComponent<MagazineBullet>()!;
        rounds.SetCapacity(capacity);
        rounds.Show();
        var centres = rounds
            .bullets.Where(b => b.model is { GameObject.ActiveInHierarchy: true })
            .Select(b => b.model!.Position)
            .Concat(
                rounds
                    .sixBullet.Where(g => g.ActiveInHierarchy)
                    .SelectMany(g => g.GetComponentsInChildren<MeshRenderer>())
                    .Select(r => r.WorldBounds.Center)
            )
            .ToList();
        GameObject.DestroyImmediate(magazine);
        return centres;
    }

    private static string Path(string uri) => uri[(uri.IndexOf(':') + 1)..];

    /// <summary>Viewport x and y (0..1 from the lower left) and the depth in front of the camera.</summary>
    private static Vector3 Viewport(Camera camera, float aspect, Vector3 world)
    {
        var view = Vector3.Transform(world, camera.WorldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1), camera.ProjectionFor(aspect));
        return new Vector3((clip.X / clip.W + 1) / 2, (clip.Y / clip.W + 1) / 2, view.Z);
    }
}
