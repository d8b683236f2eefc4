using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Content.Models.Weapons;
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

    /// <summary>The most of the view a raised gun may cover: it is seen at the edge of the fight, not across it.</summary>
    private const float MostCovered = 0.1f;

    /// <summary>No part of the gun comes further left than this: the crosshair and the enemies about it stay clear.</summary>
    private const float GunLeft = 0.58f;

    /// <summary>The most of the drawn gun its accent colour may take: a stripe on a gun, not a coloured slab.</summary>
    private const float MostAccent = 0.12f;

    /// <summary>Cells across and up the view that the drawn gun is counted in.</summary>
    private const int Cells = 240;

    [Fact]
    public void EveryGunHangsAtTheEdgeOfTheViewAndReadsAsAGun()
    {
        var faults = new List<string>();
        foreach (var (model, id) in GunModels())
        {
            var rig = Raise(id, 0f, out var gun, out _);
            var weapon = Cameras(rig).Weapon;
            var accent = WeaponLibrary.Finishes[int.Parse(model[^2..]) - 1];
            foreach (var aspect in Aspects)
            {
                var (covered, accented, left) = Drawn(gun, weapon, aspect, accent);
                var name = $"{model}, aspect {aspect:0.00}";
                if (covered > MostCovered)
                    faults.Add($"{name}: the gun covers {covered:0.000} of the view");
                if (left < GunLeft)
                    faults.Add($"{name}: the gun reaches left to {left:0.00} of the view's width");
                if (accented > MostAccent)
                    faults.Add($"{name}: {accented:0.00} of the drawn gun is its accent colour");
            }
            GameObject.DestroyImmediate(rig);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static IEnumerable<(string Model, int Id)> GunModels() =>
        GameConfigManager
            .Instance.CfgEquipment.Dic.Values.Where(row => row.weaponType > 0)
            .GroupBy(row => row.model)
            .Select(group => (group.Key, group.First().id));

    /// <summary>
    /// The gun drawn as the weapon camera draws it, nearest face first, over a grid of the view: the share of the view
    /// it covers, the share of the drawn gun that is its accent colour, and its left edge.
    /// </summary>
    private static (float Covered, float Accented, float Left) Drawn(
        GameObject gun,
        Camera weapon,
        float aspect,
        Vector4 accent
    )
    {
        var depth = new float[Cells, Cells];
        var isAccent = new bool[Cells, Cells];
        for (var i = 0; i < Cells; i++)
        for (var j = 0; j < Cells; j++)
            depth[i, j] = float.MaxValue;
        foreach (var renderer in gun.GetComponentsInChildren<MeshRenderer>())
        {
            if (!renderer.GameObject.ActiveInHierarchy || renderer.Mesh is not { } mesh)
                continue;
            var toWorld = renderer.Transform.LocalToWorld;
            var points = mesh.Positions.Select(v => Viewport(weapon, aspect, Vector3.Transform(v, toWorld))).ToArray();
            for (var t = 0; t + 2 < mesh.Indices.Length; t += 3)
            {
                var (a, b, c) = (points[mesh.Indices[t]], points[mesh.Indices[t + 1]], points[mesh.Indices[t + 2]]);
                if (a.Z <= weapon.NearClipPlane || b.Z <= weapon.NearClipPlane || c.Z <= weapon.NearClipPlane)
                    continue;
                var coloured = Vector4.DistanceSquared(mesh.Colors[mesh.Indices[t]], accent) < 1e-4f;
                Fill(depth, isAccent, a, b, c, coloured);
            }
        }
        int covered = 0,
            accented = 0;
        var left = 1f;
        for (var i = 0; i < Cells; i++)
        for (var j = 0; j < Cells; j++)
        {
            if (depth[i, j] == float.MaxValue)
                continue;
            covered++;
            accented += isAccent[i, j] ? 1 : 0;
            left = MathF.Min(left, (i + 0.5f) / Cells);
        }
        return ((float)covered / (Cells * Cells), covered == 0 ? 0 : (float)accented / covered, left);
    }

    private static void Fill(float[,] depth, bool[,] isAccent, Vector3 a, Vector3 b, Vector3 c, bool coloured)
    {
        var area = Side(new(a.X, a.Y), new(b.X, b.Y), new(c.X, c.Y));
        if (MathF.Abs(area) < 1e-12f)
            return;
        var x0 = Math.Max(0, (int)(MathF.Min(a.X, MathF.Min(b.X, c.X)) * Cells));
        var x1 = Math.Min(Cells - 1, (int)(MathF.Max(a.X, MathF.Max(b.X, c.X)) * Cells));
        var y0 = Math.Max(0, (int)(MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) * Cells));
        var y1 = Math.Min(Cells - 1, (int)(MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) * Cells));
        for (var i = x0; i <= x1; i++)
        for (var j = y0; j <= y1; j++)
        {
            var p = new Vector2((i + 0.5f) / Cells, (j + 0.5f) / Cells);
            var wa = Side(p, new(b.X, b.Y), new(c.X, c.Y)) / area;
            var wb = Side(p, new(c.X, c.Y), new(a.X, a.Y)) / area;
            var wc = 1 - wa - wb;
            if (wa < 0 || wb < 0 || wc < 0)
                continue;
            // Depth is interpolated straight on the screen, which is near enough to tell which face is in front.
            var z = wa * a.Z + wb * b.Z + wc * c.Z;
            if (z >= depth[i, j])
                continue;
            depth[i, j] = z;
            isAccent[i, j] = coloured;
        }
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
