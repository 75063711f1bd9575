namespace Varnel.Tessalune.Utilities.PreviewScene;

/// <summary>The root of the previews, which show fields and level buttons in a scene without the application core.</summary>
public sealed class PreviewSceneController : Singleton<PreviewSceneController>
{
    public void RebuildAll()
    {
        GetComponentsInChildren<FieldPreview>().ForEach(preview => preview.Rebuild());
        GetComponentsInChildren<ChooseLevelPreview>().ForEach(preview => preview.Rebuild());
    }
}
