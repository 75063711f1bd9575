/*
 * Plays the title over the locked, blurred map and then hands over to the map screen. Open sets
 * the scene with the title still invisible, and Execute must follow to start the letters. When the
 * last letter is in, OnShowComplete has the base class hold the title and fade it out, after which
 * OnHideComplete switches screens. Skip input, read in each frame, shortens whichever of these
 * stages is running.
 */
using Varnel.Tessalune.Audio;

namespace Varnel.Tessalune.UI.View;

/// <summary>The title over the blurred map. It leads to the map, and on a first run straight on into the tutorial.</summary>
public sealed class OpeningView : TitledView
{
    internal float m_ShowTitleDelay = 3;
    internal float m_ShowTitleSkippedDelay = 1;

    private bool m_WasSkipping;

    protected override float SkippedHoldDuration => m_ShowTitleSkippedDelay;

    public override void Init()
    {
        base.Init();
        m_ViewType = EView.Opening;
    }

    public override void Open()
    {
        base.Open();
        var map = Game.Instance.Biomes;
        map.BiomeScrollView.IsLocked = true;
        map.ShowBiomeView(false);
        map.BlurRef.SetVisible(true);
        map.PathController.HideLevels();
        m_Title.SceneObject.SetActive(true);
        // TweenVisible flips the title's state, so Execute fades the letters in only if the title
        // is hidden first.
        m_Title.SetVisible(false);
    }

    public override void Close()
    {
        base.Close();
        m_Title.SetVisible(false);
        m_Title.SceneObject.SetActive(false);
        Game.Instance.Biomes.BiomeScrollView.IsLocked = false;
    }

    /// <summary>Starts the letters.</summary>
    public void Execute() => m_Title.TweenVisible(OnShowComplete);

    protected override void OnUpdate()
    {
        var isSkipping = Game.Instance.FreezeInput <= 0 && SkipInput.IsGiven;
        if (isSkipping)
        {
            // A held stick skips in every frame, but sounds only once.
            this.StartAtEndOfFrame(m_WasSkipping ? SkipTitle : SkipAnimation);
        }

        m_WasSkipping = isSkipping;
    }

    protected override void OnHideComplete() => Complete();

    private void OnShowComplete() => ShowDelay(m_ShowTitleDelay);

    private void Complete()
    {
        // Read before the switch, so nothing done while closing this screen or opening the map can
        // change the choice.
        var tutorialCompleted = Game.Instance.TutorialCompleted;
        UIManager.Instance.GoToView(EView.BiomeView);
        if (!tutorialCompleted)
        {
            Game.Instance.Biomes.PathController.OpenTutorialInstant();
        }
    }

    private void SkipAnimation()
    {
        Game.Instance.Audio.PlaySound(ESoundName.SFX004B_Interaction);
        SkipTitle();
    }
}
