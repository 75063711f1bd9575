using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.UI.Creator;

/// <summary>Lists the main levels while the creator is open, and loads the selected one into it.</summary>
public sealed class LevelListPanel : LevelPicker
{
    public override void Init()
    {
        Clear();
        base.Init();
    }

    protected override void Load(Arrangement level) => Game.Instance.Creator.LoadArrangement(level);

    protected override void OnWake()
    {
        Game.Instance.Creator.VisibleChanged += OnCreatorVisibleChanged;
        Require<HideablePanel>().VisibleChanged += OnVisibleChanged;
    }
}
