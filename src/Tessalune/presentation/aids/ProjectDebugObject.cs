namespace Varnel.Tessalune.Utilities;

/// <summary>Takes its object out of the scene unless the game is in debug mode.</summary>
public sealed class ProjectDebugObject : Component
{
    protected override void OnWake()
    {
        if (!Game.Instance.DebugMode)
        {
            SceneObject.SetActive(false);
            SceneObject.Destroy();
        }
    }
}
