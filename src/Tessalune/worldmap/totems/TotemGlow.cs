/*
 * Listens to the totem on the same object and turns each status change into one sequence that
 * fades the halo, the parts and the optional mark together. For an available totem a second,
 * endless sequence follows and makes the halo breathe. Both are held in m_Change, so the next
 * status replaces whichever is running.
 */
namespace Varnel.Tessalune.Level.Biomes;

/// <summary>
/// Shows a totem's status in light: dim while locked, beckoning while available, softly lit and wearing its mark once open.
/// </summary>
public sealed class TotemGlow : Component
{
    private const float ChangeTime = 0.8f;
    private const float BreathTime = 1.1f;

    private static readonly Color s_Asleep = Color.Hex(0xc3c6d6);

    internal SpriteRenderer m_Halo = null!;
    internal List<SpriteRenderer> m_Parts = [];
    internal SpriteRenderer? m_Mark;

    private Sequence? m_Change;

    protected override void OnWake()
    {
        m_Parts.ForEach(part => part.Color = s_Asleep);
        Require<Totem>().StatusChanged += Show;
    }

    private void Show(ETotemStatus status)
    {
        var halo = status switch
        {
            ETotemStatus.Locked => 0,
            ETotemStatus.Unlocked => 0.35f,
            ETotemStatus.Complete => 0.55f,
            _ => 0.95f,
        };
        var change = RestartSequence(ref m_Change).Append(m_Halo.TweenAlpha(halo, ChangeTime));
        var paper = status == ETotemStatus.Locked ? s_Asleep : Color.White;
        // Inserted at 0 to run beside the halo's fade, not after it.
        m_Parts.ForEach(part => change.Insert(0, part.TweenColor(paper, ChangeTime)));
        if (m_Mark is not null)
        {
            var open = status is ETotemStatus.Unlocked or ETotemStatus.Complete;
            change.Insert(0, m_Mark.TweenAlpha(open ? 1 : 0, ChangeTime));
        }

        if (status == ETotemStatus.Available)
        {
            // The breathing starts from the full halo that the fade has just reached: 0.95 falls
            // to 0.475 and rises again, 1.1 seconds each way. Keeping it in m_Change lets a later
            // status end the endless loop.
            change.OnComplete(() => RestartSequence(ref m_Change)
                .Append(m_Halo.TweenAlpha(halo / 2, BreathTime).WithEase(Ease.InOutSine))
                .Append(m_Halo.TweenAlpha(halo, BreathTime).WithEase(Ease.InOutSine))
                .WithLoops(TweenOptions.Forever));
        }
    }
}
