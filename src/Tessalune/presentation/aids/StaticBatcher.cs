namespace Varnel.Tessalune.Utilities;

/// <summary>Joins the meshes on and under its object, which may from then on move only as a whole.</summary>
public sealed class StaticBatcher : Component
{
    protected override void OnStart() => StaticBatching.Combine(SceneObject);
}
