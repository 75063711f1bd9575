namespace Varnel.Tessalune.Stage.Scenery;

/// <summary>How one picture moves wherever it stands. The first four are shares of its own size.</summary>
/// <param name="Sway">Its top leans from side to side.</param>
/// <param name="Trail">Its bottom does.</param>
/// <param name="Swim">Its left end beats up and down.</param>
/// <param name="Flap">It narrows and widens.</param>
/// <param name="Limber">It bends along its length, where other pictures only lean.</param>
/// <param name="Pace">Radians a second, for the first four.</param>
/// <param name="Bob">Units up and down.</param>
/// <param name="Spin">Degrees a second.</param>
internal sealed record Motion(
    float Sway = 0,
    float Trail = 0,
    float Swim = 0,
    float Flap = 0,
    bool Limber = false,
    float Pace = 1,
    float Bob = 0,
    float Spin = 0);
