using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.CameraService;

/// <summary>Places the main camera, which shows the board, and centres each board before it.</summary>
public sealed class CameraManager : Component
{
    /// <summary>The camera's fixed tilt.</summary>
    internal Vector3 m_CameraPerspectiveEuler = Vector3.Zero;

    public Camera CameraRef => field ??= Require<Camera>();

    private static Vector3 MapCameraPosition => Game.Instance.Biomes.CamRef.Transform.Position;

    public void SetCameraPos(Vector3 position)
    {
        Transform.Position = position;
        Transform.EulerAngles = m_CameraPerspectiveEuler;
    }

    public void SnapMainCameraToBiomeCamera() => SetCameraPos(MapCameraPosition);

    /// <summary>Moves the board, not the camera, so that its middle lies before the map's camera.</summary>
    public void FixCameraToCurrentArrangement(Arrangement arrangement)
    {
        var board = Game.Instance.Playground.Transform;
        board.Position = new Vector3(MapCameraPosition.AsVector2() - new ArrangementSize(arrangement).Centre, board.Position.Z);
    }
}
