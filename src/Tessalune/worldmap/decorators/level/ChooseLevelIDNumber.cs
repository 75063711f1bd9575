namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Writes a level's number, or its visible name; a locked level has none.</summary>
public sealed class ChooseLevelIDNumber : LevelButtonDecorator
{
    private string m_VisibleName = "";

    protected override void OnInit()
    {
        m_VisibleName = string.IsNullOrEmpty(Owner.VisibleName) ? $"{Owner.LevelId + 1}" : Owner.VisibleName;
        Require<Label>().Text = m_VisibleName;
    }

    protected override void OnStatusChanged(MapButtonStatus status) => Require<Label>().Text = IsLocked ? "" : m_VisibleName;
}
