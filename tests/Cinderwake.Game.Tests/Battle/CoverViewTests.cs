using System.Numerics;
using Cinderwake.Battle;

namespace Cinderwake.Tests.Battle;

public sealed class CoverViewTests
{
    public static TheoryData<float, float> StageDirections =>
        new()
        {
            { 0, 20 },
            { 15, 12 },
            { -20, 3 },
            { -6, -18 },
        };

    /// <summary>
    /// The far view sits five metres behind the head on the line from the stage's framing point; the shoulder shift
    /// must move it off that line to the character's right, or the head covers the enemies.
    /// </summary>
    [Theory]
    [MemberData(nameof(StageDirections))]
    public void TheViewFromCoverPassesTheHeadOnItsRight(float x, float z)
    {
        var head = new Vector3(2, 1.6f, -1);
        var framing = head + new Vector3(x, -0.3f, z);
        var offset = CameraManager.ShoulderOffset(framing - head);
        var eye = head + Vector3.Normalize(head - framing) * 5f + offset;

        var toStage = Vector3.Normalize(framing - eye);
        var nearest = eye + toStage * Vector3.Dot(head - eye, toStage);
        Assert.True(
            Vector3.Distance(nearest, head) > 0.3f,
            $"the view passes {Vector3.Distance(nearest, head)} m from the head"
        );
        var side = Vector3.Cross(framing - head, offset with { Y = 0 }).Y;
        Assert.True(side > 0, "the view moved to the character's left");
    }
}
