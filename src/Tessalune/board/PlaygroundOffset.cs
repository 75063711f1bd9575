namespace Varnel.Tessalune.PlaygroundService;

/// <summary>Reads and writes the board's local position.</summary>
public sealed class PlaygroundOffset : Component
{
    public Vector3 Get() => Transform.LocalPosition;

    public void Set(Vector3 value) => Transform.LocalPosition = value;
}
