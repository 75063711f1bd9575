/*
 * Builds a board in a fixed order: field views first, then the check of dependent fields, then
 * hint views with their lines, and last the link from fields back to hints. BuildMap then starts
 * the reveal, while BuildIteration clears the old board, builds up to the current stage and shows
 * it directly. Fields, HintsContainerViews and m_Signs hold what was made, and ClearMap discards
 * it. CurrentSource picks between the tutorial and the ordinary templates. A board marked
 * IsDeprecated has its hints derived from its fields, and they are detached again when it is
 * cleared.
 */
using Varnel.Tessalune.Level;
using Varnel.Tessalune.Model;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.PlaygroundService;

/// <summary>Turns a board's model into views, which it owns, and wires every hint to its line.</summary>
public sealed partial class MapBuilder : BoardComponent
{
    internal Template<FieldView> m_FieldTemplate = null!;
    internal Template<HintView> m_HintTemplate = null!;
    internal Template<HintsContainerView> m_HintsContainerTemplate = null!;
    internal Template<FieldView> m_FieldTutorialTemplate = null!;
    internal Template<HintView> m_HintTutorialTemplate = null!;
    internal Template<HintsContainerView> m_TutorialHintsContainerTemplate = null!;
    internal Template<PlaygroundSign> m_PlusSign = null!;
    internal Template<PlaygroundSign> m_EqualSign = null!;
    internal Transform m_FieldsParent = null!;
    internal Transform m_HintsParent = null!;

    private readonly List<PlaygroundSign> m_Signs = [];

    /// <summary>
    /// Kept in build order, which the tutorial signs rely on to link consecutive fields.
    /// </summary>
    public List<FieldView> Fields { get; } = [];
    public Dictionary<ArrangementID, HintsContainerView> HintsContainerViews { get; } = [];
    public Arrangement? CurrentArrangement { get; private set; }
    public ELevelSource CurrentSource { get; private set; }

    /// <summary>The hints that have a view, cell by cell.</summary>
    public IEnumerable<Hint> Hints => HintsContainerViews.Values.SelectMany(view => view.HintsContainerModel.ExistingHints);

    private bool IsTutorial => CurrentSource == ELevelSource.Tutorial;

    /// <summary>Builds the board and starts its reveal.</summary>
    public void BuildMap(Arrangement arrangement, ELevelSource source)
    {
        CurrentSource = source;
        // Must be set before GenerateHints, because CreateHint looks up lines through
        // CurrentArrangement.
        CurrentArrangement = arrangement;
        IsBusy = true;
        // Derived hints go into the views' containers and not into arrangement.HintsContainers, so
        // a replay finds the count at zero again and derives them anew.
        arrangement.IsDeprecated = arrangement.HintsContainers.Count == 0;

        // Field and hint views are added to what is there, so an earlier board has to go through
        // ClearMap first.
        GenerateFields(arrangement.Fields);
        ValidateDependentElements();
        GenerateHints(arrangement);
        ConnectFieldsWithHints();
        if (IsTutorial)
        {
            BuildTutorialSigns();
        }

        PlayShowAnimation();
    }

    /// <summary>Builds a multi-stage board up to its current stage and shows it at once.</summary>
    public void BuildIteration(ProgressiveArrangement arrangement, int iteration)
    {
        Log.Info($"BuildIteration {iteration}");
        // Clearing comes before the new arrangement is set, since ClearHints asks the old one
        // whether its hints were derived.
        ClearMap();
        CurrentArrangement = arrangement;
        IsBusy = true;
        // Keeps GenerateHints from deriving hints, even at a stage without hint cells.
        arrangement.IsDeprecated = false;

        GenerateProgressiveFields(arrangement);
        ValidateDependentElements();
        GenerateHints(arrangement);
        ConnectFieldsWithHints();
        ShowArrangement();
    }

    public bool IsHintsContainerViewsContains(ArrangementID position) => HintsContainerViews.ContainsKey(position);

    public void ClearMap()
    {
        ClearFields();
        ClearHints();
        ClearSigns();
        CurrentArrangement = null;
    }

    private void GenerateProgressiveFields(ProgressiveArrangement arrangement)
    {
        Log.Info($"GenerateProgressiveFields: {arrangement.Fields.Count}");
        // The current stage is included: at CurrentIteration 2, stages 0, 1 and 2 are built, in
        // that order.
        for (var stage = 0; stage <= arrangement.CurrentIteration; stage++)
        {
            Log.Info($"FILL: {stage < arrangement.CurrentIteration}");
            GenerateFields(arrangement.GetFields(stage));
        }
    }

    private void GenerateFields(Dictionary<ArrangementID, Field> fields) => Fields.AddRange(fields.Values.Select(NewField));

    private FieldView NewField(Field field)
    {
        // The model may have been played before.
        field.UncertainValue = null;
        // Starts at 0 for the reveal to fade it up to 1.
        field.CurrentFade = 0;

        var view = (IsTutorial ? m_FieldTutorialTemplate : m_FieldTemplate).Instantiate(m_FieldsParent);
        view.Init(field);
        // An ID of 0 means that the field depends on no others. Validation waits until all fields
        // of the build have been through here.
        if (field.DependentID != 0)
        {
            Playground.RegisterDependentField(field);
        }

        return view;
    }

    private void ValidateDependentElements() => Playground.ValidateDependentElements();

    private void GenerateHints(Arrangement arrangement)
    {
        // DeservesHint looks at a field's neighbours, so they must be linked before hints are
        // derived.
        arrangement.LinkNeighbors();
        if (arrangement.IsDeprecated)
        {
            DeriveLegacyHints(arrangement);
        }

        // Empty for a legacy board, whose views DeriveLegacyHints has already made.
        foreach (var (position, container) in arrangement.HintsContainers)
        {
            var containerView = InstantiateHintsContainerView(position, container);
            foreach (var hint in container.ExistingHints)
            {
                NewHint(containerView, hint);
                // The hint's direction points from its cell into the line: a hint facing Right
                // collects the fields to its right.
                foreach (var field in arrangement.Line(position, hint.Direction))
                {
                    hint.RegisterNewField(field);
                }
            }
        }

        // Only now, because a hint's decorators read its whole line and its neighbours in the cell.
        foreach (var view in HintsContainerViews.Values.SelectMany(container => container.GetHintsView()))
        {
            view.Init(view.HintModel);
        }
    }

    private HintsContainerView InstantiateHintsContainerView(ArrangementID position, HintsContainer? container)
    {
        var view = (IsTutorial ? m_TutorialHintsContainerTemplate : m_HintsContainerTemplate).Instantiate(m_HintsParent);
        // Without a container from the model, as for a derived hint, a new one is made and handed
        // to the view alone.
        view.Init(container ?? new HintsContainer(position));
        HintsContainerViews[position] = view;
        return view;
    }

    private void NewHint(HintsContainerView containerView, Hint hint)
    {
        var view = (IsTutorial ? m_HintTutorialTemplate : m_HintTemplate).Instantiate(containerView.Transform);
        // Only the model is set here; Init waits until GenerateHints has filled the lines.
        view.HintModel = hint;
        containerView.HintsView[hint.Direction] = view;
        hint.CurrentFade = 0;
    }

    /// <summary>
    /// Needs the lines that GenerateHints filled. An inactive hint is not registered with its
    /// fields but is still recalculated.
    /// </summary>
    private void ConnectFieldsWithHints()
    {
        foreach (var hint in Hints)
        {
            if (hint.IsActive)
            {
                hint.Fields.ForEach(field => field.RegisterHint(hint.Direction));
            }

            // The start values may already meet the line. Going through "not met" tells the new views so on a replay too.
            hint.Muted = true;
            hint.Success = false;
            hint.Recalculate();
            hint.Muted = false;
        }
    }

    /// <summary>
    /// Spells the board out as a sum: three fields give two plus signs between consecutive fields
    /// and an equal sign from the last field to the first hint. Needs at least one field and one
    /// hint, or the final step throws.
    /// </summary>
    private void BuildTutorialSigns()
    {
        for (var i = 1; i < Fields.Count; i++)
        {
            NewSign(m_PlusSign, Fields[i - 1].FieldModel, Fields[i].FieldModel);
        }

        NewSign(m_EqualSign, Fields[^1].FieldModel, Hints.First());
    }

    private void NewSign(Template<PlaygroundSign> template, MapObject from, MapObject to)
    {
        var sign = template.Instantiate(m_FieldsParent);
        sign.Init(from, to);
        m_Signs.Add(sign);
    }

    private void ClearFields()
    {
        Fields.ForEach(view => view.Discard());
        Fields.Clear();
    }

    private void ClearHints()
    {
        // A legacy board's hints are made anew at every build, while its fields stay.
        if (CurrentArrangement is { IsDeprecated: true })
        {
            // Must precede the discarding below, since Hints is read through the container views.
            Hints.ToList().ForEach(hint => hint.Detach());
        }

        HintsContainerViews.Values.ToList().ForEach(view => view.Discard());
        HintsContainerViews.Clear();
    }

    private void ClearSigns()
    {
        foreach (var sign in m_Signs)
        {
            sign.Clear();
            sign.SceneObject.Destroy();
        }

        m_Signs.Clear();
    }
}
