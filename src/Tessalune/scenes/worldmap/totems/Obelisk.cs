/*
 * Stacks four stones before a beam of light that starts with no width. Unlocking trembles the
 * stones and parts them; a press drops them, closes the beam and parts them again through the same
 * local Part, which leaves the obelisk open either way.
 */
using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Level.Biomes;

namespace Varnel.Tessalune.Stage;

/// <summary>The Desert totem: an obelisk whose stones part and hover around a shaft of light.</summary>
internal static class Obelisk
{
    private const float Gap = 0.13f;

    /// <summary>
    /// Listed from the bottom up; Part takes both the height and the delay of a stone from its
    /// place here.
    /// </summary>
    private static readonly string[] s_Stones = ["lower", "middle", "upper", "cap"];

    public static void Build(TotemRig rig)
    {
        var beam = rig.Part("obelisk/beam");
        rig.Part("obelisk/plinth");
        rig.Mark("obelisk/mark");
        var stones = Array.ConvertAll(s_Stones, stone => rig.Part($"obelisk/{stone}"));
        beam.SceneObject.Scaled(0, 1);

        rig.OnUnlock(ESoundName.SFX024a_GateOpen, 0.05f, timeline =>
        {
            Array.ForEach(stones, stone => timeline.Rock(stone, 0.8f, 8, 0, 0.5f));
            Part(timeline, 0.4f);
        });
        rig.OnInteraction(1, timeline =>
        {
            // The fall is over at 0.55 seconds, before the stones part again at 1.
            Array.ForEach(stones, stone => timeline.Lift(stone, 0, 0, 0.55f, Ease.OutBounce));
            timeline.Stretch(beam, 0, 1, 0, 0.2f).InsertCallback(0, static () => WorldMap.Play(ESoundName.SFX024b_GateClose));
            Part(timeline, 1);
        });

        // From the top down, so that no stone pushes into the one above.
        void Part(Sequence timeline, float start)
        {
            timeline.Stretch(beam, 1, 1, start + 0.1f, 0.5f);
            foreach (var (index, stone) in stones.Index())
            {
                // The lower stone rises 0.13 after waiting 0.24 seconds, while the cap rises 0.52
                // at once, so a gap of 0.13 opens under each stone.
                timeline.Lift(stone, Gap * (index + 1), start + (0.08f * (stones.Length - 1 - index)), 0.6f, Ease.OutBack);
            }
        }
    }
}
