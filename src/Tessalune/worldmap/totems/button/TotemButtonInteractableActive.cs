namespace Varnel.Tessalune.Level.Biomes.PathObjectsService.TotemButtonService;

/// <summary>Switches a totem button's pressable part off between a press on the path and its next showing.</summary>
public sealed class TotemButtonInteractableActive : TotemButtonDecorator
{
    protected override void OnSomePressed(IPathObject? pressed, ESelection selection) => SceneObject.SetActive(false);

    protected override void OnShown() => SceneObject.SetActive(Owner.IsFound);
}
