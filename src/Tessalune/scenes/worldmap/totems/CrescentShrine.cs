/*
 * Assembles the shrine with its orb scaled to nothing, then unlocks it by raising both hinges by
 * the same 0.16 while the crescent turns and the orb grows.
 */
using Varnel.Tessalune.Audio;

namespace Varnel.Tessalune.Stage;

/// <summary>The last totem: a crescent that rises, turns once and is filled by a small tiled moon.</summary>
internal static class CrescentShrine
{
    private const float CrescentCentre = 2.52f;
    private const float OrbCentre = 2.76f;
    private const float Rise = 0.16f;

    public static void Build(TotemRig rig)
    {
        rig.Part("shrine/islet");
        rig.Mark("shrine/mark");
        var crescent = rig.Part("shrine/crescent", hingeY: CrescentCentre);
        var orb = rig.Part("shrine/orb", hingeY: OrbCentre);
        orb.SceneObject.Scaled(0);

        // The crescent turns from 0.1 to 1.1 seconds, so the orb, growing from 0.8, appears during
        // the last of the turn.
        rig.OnUnlock(ESoundName.SFX026_Bell, 0.1f, timeline => timeline
            .Lift(crescent, CrescentCentre + Rise, 0, 0.4f)
            .Lift(orb, OrbCentre + Rise, 0, 0.4f)
            .Turn(crescent, static t => -360 * t, 0.1f, 1, Ease.InOutSine)
            .Stretch(orb, 1, 1, 0.8f, 0.6f, Ease.OutBack));
        // A full turn and a dying swing both end upright, so presses can repeat without leaving a
        // tilt.
        rig.OnInteraction(0.1f, timeline =>
            timeline.Rock(crescent, 22, 4, 0, 1.8f).Turn(orb, static t => 360 * t, 0, 1.8f, Ease.OutQuad));
    }
}
