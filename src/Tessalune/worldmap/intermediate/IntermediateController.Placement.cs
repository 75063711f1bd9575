namespace Varnel.Tessalune.Level.Biomes;

// Brings the two buttons to the panel's places and keeps them there when the screen changes.
public sealed partial class IntermediateController
{
    internal IntermediateLevelOffset m_CurrentLevelOffsetPortrait = new();
    internal IntermediateLevelOffset m_CurrentLevelOffsetLandscape = new();
    internal IntermediateLevelOffset m_NextLevelOffsetPortrait = new();
    internal IntermediateLevelOffset m_NextLevelOffsetLandscape = new();
    internal Vector3 m_DistFromMiddleScreen;

    private Sequence? m_OffsetSeq;
    private bool m_IsStoryDue;

    public IntermediateLevelOffset CurrentLevelOffset =>
        WorldMap.IsPortrait ? m_CurrentLevelOffsetPortrait : m_CurrentLevelOffsetLandscape;
    public IntermediateLevelOffset NextLevelOffset =>
        WorldMap.IsPortrait ? m_NextLevelOffsetPortrait : m_NextLevelOffsetLandscape;

    public void TweenIntermediateOffset()
    {
        var times = Settings.Instance.Animations;
        var shift = Tween.To(static () => Vector3.Zero, Shift, m_DistFromMiddleScreen, times.ChooseLevelButton_AnimationDuration);
        RestartSequence(ref m_OffsetSeq).Insert(times.ChooseLevelButton_AnimationDelay, shift.WithEase(Ease.InOutCirc));

        void Shift(Vector3 offset)
        {
            CurrentButton?.ApplyAdditionalOffset(offset);
            SelectedNextButton?.ApplyAdditionalOffset(offset);
        }
    }

    public void OnCurrentButtonStartPositionReached(int levelId)
    {
        if (m_IsStoryDue)
        {
            m_IsStoryDue = false;
            m_StoryController.Execute();
        }
    }

    private static void Place(ChooseLevelButton button, Vector3 middle, IntermediateLevelOffset placement)
    {
        button.MoveToLocalPosition(middle + placement.Offset);
        button.ScaleButtonTo(new Vector3(placement.ScaleMultiplier));
    }

    private void BringButtonsIn()
    {
        SelectedNextButton = m_NextButtons[0];
        CurrentButton!.IconStatus = ChooseLevelButtonIcon.Replay;
        CurrentButton.StartPositionReached += OnCurrentButtonStartPositionReached;
        CurrentButton.Show();
        m_NextButtons.ForEach(button => button.Show());
        WorldMap.Cursor.SelectButton(SelectedNextButton, instant: false);
        TweenIntermediateOffset();
        PlaceButtons();
    }

    private void PlaceButtons()
    {
        // Near an end of the map the view cannot reach the next level, so the panel stays where the view stops.
        var home = SelectedNextButton!.StartLocalPos;
        var lowest = WorldMap.Path.LowestHelperLine.LocalPosition.Y;
        var highest = WorldMap.Path.HighestHelperLine.LocalPosition.Y;
        var middle = new Vector3(0, Math.Min(Math.Max(home.Y, lowest), highest), home.Z);
        Place(CurrentButton!, middle, CurrentLevelOffset);
        Place(SelectedNextButton, middle, NextLevelOffset);
    }

    private void ReleaseButtons()
    {
        var duration = Settings.Instance.Animations.ChooseLevelButton_AnimationDuration;
        m_OffsetSeq?.Kill();
        CurrentButton?.StartPositionReached -= OnCurrentButtonStartPositionReached;
        CurrentButton?.ResetAdditionalOffset(duration);
        m_NextButtons.ForEach(button => button.ResetAdditionalOffset(duration));
    }

    // The path, which subscribed in its wake step, has already changed over.
    private void FollowScreen()
    {
        var played = CurrentButton is null ? null : WorldMap.Path.OnScreen(CurrentButton);
        if (!IsActive)
        {
            CurrentButton = played;
        }
        else if (played == CurrentButton)
        {
            WorldMap.Scroll.ScrollTo(SelectedNextButton!.FocusPosition);
            PlaceButtons();
        }
        else
        {
            MoveToOtherPath(played!);
        }
    }

    private void MoveToOtherPath(ChooseLevelButton played)
    {
        var nextIcon = SelectedNextButton!.IconStatus;
        ReleaseButtons();
        CurrentButton = played;
        m_NextButtons = m_NextButtons.ConvertAll(WorldMap.Path.OnScreen);

        // The key hints tell the two buttons apart by where the cursor is when the panel opens.
        WorldMap.Cursor.SelectedButton = played;
        IsActive = true;
        m_NextButtons[0].IconStatus = nextIcon;
        BringButtonsIn();

        // The panel was there before the turn: its buttons on the other path take its place and look as they were.
        m_OffsetSeq?.Kill(complete: true);
        played.FinishAnimations();
        m_NextButtons.ForEach(button => button.FinishAnimations());
        IntermediateHUD.ShowHintFor(played.Source);
    }
}
