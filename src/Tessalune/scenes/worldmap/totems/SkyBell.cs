/*
 * Hangs bell and clapper from one hook and rings them with a dying swing, longer and wider at the
 * unlocking than at a press.
 */
using Varnel.Tessalune.Audio;

namespace Varnel.Tessalune.Stage;

/// <summary>The Sky totem: a bell on a floating isle.</summary>
internal static class SkyBell
{
    private const float Hook = 2.9f;

    public static void Build(TotemRig rig)
    {
        var clapper = rig.Part("bell/clapper", hingeY: Hook);
        var bell = rig.Part("bell/bell", hingeY: Hook);
        rig.Part("bell/frame");
        rig.Mark("bell/mark");

        rig.OnUnlock(ESoundName.SFX026_Bell, 0.25f, timeline => Ring(timeline, 24, 7));
        rig.OnInteraction(0.25f, timeline => Ring(timeline, 15, 4));

        // Each swing takes 0.45 seconds, so 7 last 3.15. The clapper starts 0.12 late and swings
        // wider, 31.2 degrees against the bell's 24.
        void Ring(Sequence timeline, float degrees, int swings) =>
            timeline.Rock(bell, degrees, swings, 0, swings * 0.45f).Rock(clapper, degrees * 1.3f, swings, 0.12f, swings * 0.45f);
    }
}
