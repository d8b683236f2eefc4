/*
 * Sways a bound skeleton with two sine waves of the time added up so far. Each update sets whole
 * local rotations instead of adding to the last ones, so the pose cannot drift, and bone positions
 * stay as Figure set them.
 */
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Desktop.Showroom;

/// <summary>A breathing, weight-shifting ready stance, posed on the bones every frame.</summary>
public sealed class FigureIdle : Component
{
    /// <summary>
    /// Empty until Bind, which makes Update return early.
    /// </summary>
    private Transform[] _bones = [];
    private float _time;

    public void Bind(Transform[] bones) => _bones = bones;

    protected override void Update()
    {
        if (_bones.Length < Figure.BoneNames.Length)
            return;
        _time += World.Current.Time.DeltaTime;
        // One breath takes 2π / 2.1 ≈ 3 s, one weight shift 2π / 0.9 ≈ 7 s.
        var breath = MathF.Sin(_time * 2.1f);
        var shift = MathF.Sin(_time * 0.9f);
        _bones[0].LocalRotation = Rotation.Euler(0, shift * 4, shift * 2);
        // Yaw runs against the hips: 4 - 6 leaves the chest about -2° at full shift.
        _bones[1].LocalRotation = Rotation.Euler(4 + breath * 1.5f, -shift * 6, -shift * 1.5f);
        _bones[2].LocalRotation = Rotation.Euler(-4 + breath, shift * 10, 0);
        _bones[3].LocalRotation = Rotation.Euler(-25 + breath * 2, 20, 0);
        _bones[5].LocalRotation = Rotation.Euler(-25 + breath * 2, -20, 0);
        _bones[7].LocalRotation = Rotation.Euler(-8, 0, -3 + shift * 2);
        _bones[8].LocalRotation = Rotation.Euler(12, 0, 0);
        _bones[9].LocalRotation = Rotation.Euler(10, 0, 3 + shift * 2);
        _bones[10].LocalRotation = Rotation.Euler(6, 0, 0);
        _bones[11].LocalRotation = Rotation.Euler(breath * 1.2f, 0, 0);
    }
}
