/*
 * Opens the preview page in a headless host and goes through the biomes, clicking one tile and the
 * level buttons after each switch. The tile must take the biome's colour, while fields and buttons
 * keep the values they were set up with. The page must do this without a Game and without
 * warnings, and leave with status 0 on Escape.
 */
using Varnel.Tessalune.Stage;
using Varnel.Tessalune.Utilities.PreviewScene;

namespace Varnel.Tessalune.Workshop.Tests;

public class PreviewTests
{
    [Fact]
    public void EveryLookIsShownWithoutTheCoreAndNothingMindsThePointer()
    {
        using var host = new HeadlessHost();
        PreviewPage.Start();
        host.Step(3);
        var (fields, buttons) = (Scenes.FindComponents<FieldPreview>(), Scenes.FindComponents<ChooseLevelPreview>());
        var two = fields.First(preview => preview.TargetId == 2);

        foreach (var biome in LookSwitcher.Biomes)
        {
            host.ClickOn($"{biome}Tab");
            host.ClickOn(two);
            buttons.ForEach(host.ClickOn);
            // Time passes after the clicks so that a late reaction to them would show in the
            // asserts.
            host.RunFor(1);

            var tile = two.GetComponentsInChildren<SpriteRenderer>().Single(part => part.SceneObject.Name == "Tile");
            Assert.Equal(BiomeLooks.Of(biome).FieldColors[2].Color, tile.Properties.GetColor("_Color"));
            Assert.All(fields, preview => Assert.Equal(preview.TargetId, preview.FieldViewRef.FieldModel.CurrentValue));
            Assert.Equal(6, fields.Count(preview => preview.FieldViewRef.FieldModel.IsUncertain));
            Assert.All(buttons, preview => Assert.Equal(preview.m_ButtonStatus, preview.ChooseLevelRef.Status));
        }

        Assert.False(Game.Exists);
        Assert.Empty(host.Warnings);

        host.Press(Key.Escape);
        Assert.Equal(0, host.Exit?.Status);
    }
}
