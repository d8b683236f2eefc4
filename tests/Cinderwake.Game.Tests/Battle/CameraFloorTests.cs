/*
 * Checks the camera's starting place and lowest height for two play modes. The constructor creates
 * camera and stage as actors and links the stage to the level.
 */
using System.Numerics;
using Cinderwake.Battle;

namespace Cinderwake.Tests.Battle;

public sealed class CameraFloorTests : FreshGameTest
{
    private readonly CameraManager _camera;
    private readonly GamePlay _stage;

    public CameraFloorTests()
    {
        _camera = Game.Level.CreateActor<CameraManager>()!;
        _stage = Game.Level.CreateActor<GamePlay>()!;
        Game.Level.GamePlay = _stage;
    }

    [Theory]
    [InlineData(GamePlayMode.VehicleNormal, -20f, 1.3f)]
    [InlineData(GamePlayMode.RoomNormal, -6f, 1f)]
    public void AVehicleStageStartsFartherBack_AndItsViewNeverDropsBelowItsFloor(
        GamePlayMode mode,
        float startZ,
        float floor
    )
    {
        // The mode comes before InitPos because the start depth depends on it.
        _stage.SceneGenerator.PlayMode = mode;
        _camera.InitPos(new Vector3(1, 2, 16));
        Assert.Equal(new Vector3(0, 2.686f, startZ), _camera.Transform.Position);

        // 0.2 lies under both floors, so a single frame has to lift the camera to 1.3 or 1.
        _camera.Transform.Position = new Vector3(0, 0.2f, startZ);
        World.Frame();
        Assert.Equal(floor, _camera.Transform.Position.Y, 3);
    }
}
