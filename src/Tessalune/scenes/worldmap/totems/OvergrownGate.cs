/*
 * Sets two hinged doors between the light and the arch, and fakes their swing by narrowing them
 * toward their hinges. Both animations end with the doors ajar.
 */
using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Level.Biomes;

namespace Varnel.Tessalune.Stage;

/// <summary>The Jungle totem: a gate whose doors swing back on a morning landscape.</summary>
internal static class OvergrownGate
{
    private const float Ajar = 0.2f;

    public static void Build(TotemRig rig)
    {
        rig.Part("gate/light");
        var left = rig.Part("gate/door", hingeX: -0.72f);
        // Mirroring flips the hinge to x = 0.72, so the same picture serves as the right door.
        var right = rig.Part("gate/door", hingeX: -0.72f, mirrored: true);
        rig.Part("gate/arch");
        rig.Mark("gate/mark");

        // The doors first give way to 0.93 of their width, then swing to 0.2 from 0.35 seconds on.
        rig.OnUnlock(ESoundName.SFX024a_GateOpen, 0.05f, timeline => Swing(Swing(timeline, 0.93f, 0, 0.15f), Ajar, 0.35f, 0.8f));
        rig.OnInteraction(1, timeline => Swing(Swing(timeline, 1, 0, 0.5f), Ajar, 1, 0.8f)
            .InsertCallback(0, static () => WorldMap.Play(ESoundName.SFX024b_GateClose)));

        Sequence Swing(Sequence timeline, float width, float start, float length) =>
            timeline.Stretch(left, width, 1, start, length).Stretch(right, width, 1, start, length);
    }
}
