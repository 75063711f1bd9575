namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Keeps a button's control from the pointer between a press on the path and its next showing.</summary>
public sealed class MapButtonInteractable : MapButtonDecorator<MapButton>
{
    protected override void OnSomePressed(IPathObject? pressed, ESelection selection) => Allow(false);

    protected override void OnShown() => Allow(true);

    // A faded button must not shield one of the after-level panel's behind it.
    private void Allow(bool value) => Require<Button>().Interactable = Require<Collider>().Enabled = value;
}
