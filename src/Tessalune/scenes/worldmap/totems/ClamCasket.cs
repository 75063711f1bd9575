/*
 * Builds the clam and scripts it as two motions, Shut and Open. Unlocking rocks the lid and then
 * opens it; a later press shuts the clam and opens it again, so both end in the same open pose.
 */
using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Level.Biomes;

namespace Varnel.Tessalune.Stage;

/// <summary>The Water totem: a clam that stirs, throws its shell back and lifts a pearl.</summary>
internal static class ClamCasket
{
    private const float PearlBed = 1.92f;
    private const float PearlAloft = 2.2f;

    public static void Build(TotemRig rig)
    {
        rig.Part("casket/plinth");
        rig.Mark("casket/mark");
        var inside = rig.Part("casket/inside", hingeY: 1.58f);
        rig.Part("casket/bowl");
        var pearl = rig.Part("casket/pearl", hingeY: PearlBed);
        var lid = rig.Part("casket/lid", hingeY: 1.5f);
        // Hidden by scale until Open stretches them: the inside is flat on its hinge, the pearl
        // shrunk to nothing.
        inside.SceneObject.Scaled(1, 0);
        pearl.SceneObject.Scaled(0);

        // Has to precede OnInteraction, since it adds the animation controller that the latter
        // requires. The lid rocks for 0.45 seconds and opening starts just then.
        rig.OnUnlock(ESoundName.SFX023a_CasketOpen, 0.35f, timeline => Open(timeline.Rock(lid, 5, 5, 0, 0.45f), 0.45f));
        rig.OnInteraction(0.9f, timeline => Open(Shut(timeline), 0.9f));

        void Open(Sequence timeline, float start) => timeline
            .Stretch(lid, 1, 0, start, 0.18f, Ease.InQuad)
            .Stretch(inside, 1, 1, start + 0.14f, 0.45f, Ease.OutBack)
            .Stretch(pearl, 1, 1, start + 0.1f, 0.4f, Ease.OutBack)
            .Lift(pearl, PearlAloft, start + 0.35f, 0.9f);

        // The last move ends at 0.47 seconds, well before the press reopens the clam at 0.9.
        Sequence Shut(Sequence timeline) => timeline
            .Lift(pearl, PearlBed, 0, 0.2f)
            .Stretch(pearl, 0, 0, 0.1f, 0.2f, Ease.InQuad)
            .Stretch(inside, 1, 0, 0.05f, 0.2f, Ease.InQuad)
            .Stretch(lid, 1, 1, 0.22f, 0.25f, Ease.OutBack)
            .InsertCallback(0.2f, static () => WorldMap.Play(ESoundName.SFX023b_CasketClose));
    }
}
