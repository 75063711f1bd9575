namespace Varnel.Tessalune.Workshop;

/// <summary>One orientation's path in the tool.</summary>
internal sealed record PathDraft(bool IsPortrait, SceneObject Buttons, float ButtonWidth)
{
    /// <summary>How far a dot keeps from a button's edge, in map units.</summary>
    private const float Clearance = 0.2f;

    public int Frequency { get; set; }

    public string FileName => $"dots-{MapFiles.NameOf(IsPortrait)}.json";

    /// <summary>Whether a dot at that place would lie under a button, or touch one.</summary>
    public bool Covers(Vector3 place) =>
        Buttons.Transform.Children.Any(button => Vector3.Distance(button.Position, place) < (ButtonWidth / 2) + Clearance);

    public override string ToString() => IsPortrait ? "Portrait" : "Landscape";
}
