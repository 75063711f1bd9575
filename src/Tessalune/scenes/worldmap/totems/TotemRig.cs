using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Level.Biomes;

namespace Varnel.Tessalune.Stage;

/// <summary>Puts a totem together from paper parts, back to front, and gives it its two animations.</summary>
internal sealed class TotemRig
{
    private const int SparkCount = 10;
    private const float BurstTime = 1.1f;

    private readonly Totem m_Totem;
    private readonly TotemGlow m_Glow;
    private readonly Color m_Light;

    public TotemRig(Totem totem, Color accent)
    {
        m_Totem = totem;
        m_Light = Color.Lerp(accent, Palette.Cream, 0.6f);
        var halo = Heart.Child("Halo").Scaled(3.4f).Sprite(Assets.Sprite("map/glow"), PathOrders.TotemGlow, m_Light.WithAlpha(0));
        m_Glow = totem.SceneObject.AddComponent<TotemGlow>(glow => glow.m_Halo = halo.Require<SpriteRenderer>());
    }

    private SceneObject Heart => m_Totem.m_StartPosition.SceneObject;

    /// <summary>Adds a picture, all of which are drawn from the totem's base, and returns the hinge that moves it.</summary>
    public Transform Part(string picture, float hingeX = 0, float hingeY = 0, bool mirrored = false)
    {
        var side = mirrored ? -1 : 1;
        var hinge = m_Totem.SceneObject.Child(picture).At(side * hingeX, hingeY);
        var paper = hinge.Child("Paper").At(side * -hingeX, -hingeY).Scaled(side, 1)
            .Sprite(Assets.Sprite($"map/totem/{picture}"), PathOrders.Totem);
        m_Glow.m_Parts.Add(paper.Require<SpriteRenderer>());
        return hinge.Transform;
    }

    /// <summary>
    /// Adds the mark of an open totem, a picture drawn from the base like the parts, in the socket that its seal covers
    /// while it is sealed; the seal fades with the path, and an empty socket then says nothing about the totem's state.
    /// </summary>
    public void Mark(string picture)
    {
        var mark = m_Totem.SceneObject.Child("Mark")
            .Sprite(Assets.Sprite($"map/totem/{picture}"), PathOrders.Totem, Color.White.WithAlpha(0));
        m_Glow.m_Mark = mark.Require<SpriteRenderer>();
    }

    /// <summary>The opening, with the moment of its sound. A burst of light follows when the levels fly out.</summary>
    public void OnUnlock(ESoundName sound, float soundTime, Action<Sequence> animate)
    {
        m_Totem.m_InteractionSound = sound;
        m_Totem.m_UnlockSoundDelay = soundTime;
        var burst = BuildBurst();
        m_Totem.SceneObject.AddComponent<AnimationController>().On(Totem.UnlockTrigger, timeline =>
        {
            animate(timeline);
            timeline.Insert(m_Totem.m_UnlockDelay - 0.1f, Tween.To(static () => 0f, burst, 1, BurstTime));
        });
    }

    /// <summary>The answer of the open totem to a press, with the moment at which its sound comes again.</summary>
    public void OnInteraction(float soundTime, Action<Sequence> animate)
    {
        m_Totem.m_InteractionSoundDelay = soundTime;
        m_Totem.Require<AnimationController>().On(Totem.InteractionTrigger, animate, interrupts: false);
    }

    /// <summary>Returns what poses the ring and the sparks for a progress from 0 to 1.</summary>
    private Action<float> BuildBurst()
    {
        var burst = Heart.Child("Burst").Inactive();
        burst.Child("Ring").Sprite(Assets.Sprite("map/totem/ring"), PathOrders.Glow, m_Light);
        for (var i = 0; i < SparkCount; i++)
        {
            var turn = 2f * i / SparkCount;
            var reach = i % 2 == 0 ? 1.12f : 0.72f;
            burst.Child("Spark").At(reach * float.SinPi(turn), reach * float.CosPi(turn)).Scaled(0.4f * reach)
                .Sprite(Assets.Sprite("map/sparkle"), PathOrders.Glow, m_Light);
        }

        var pictures = burst.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        return progress =>
        {
            burst.Scaled(0.4f + (3 * progress)).SetActive(progress < 1);
            foreach (var picture in pictures)
            {
                picture.Alpha = 1 - (progress * progress);
            }
        };
    }
}
