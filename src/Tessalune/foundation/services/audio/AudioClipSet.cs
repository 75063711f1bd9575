/*
 * Keeps one list of clips per ESoundName in an array whose index is the numeric value of the name.
 * The named properties go through the indexer, and the indexer through GetSamples, which checks
 * the range. AudioManager hands the lists to its sound controllers in Init. Callers get the stored
 * list itself, so clips are added by changing it.
 */
namespace Varnel.Tessalune.Audio;

/// <summary>The clips of every sound: the takes of each effect, and for the music one track per biome.</summary>
public sealed class AudioClipSet
{
    /// <summary>
    /// The enum's values must run from 0 without gaps, because the count of names sets the length:
    /// with values 0, 1 and 3 there would be three slots, and 3 would fall outside.
    /// </summary>
    private readonly List<AudioClip>[] m_Samples = [.. Enum.GetValues<ESoundName>().Select(_ => new List<AudioClip>())];

    /// <summary>
    /// Order matters here: BackgroundSoundController makes one source per clip in Init and picks by
    /// biome id, so the clip at index 2 plays for biome 2.
    /// </summary>
    public List<AudioClip> BackgroundMusic => this[ESoundName.BackgroundMusic];
    public List<AudioClip> SFX001_Locked => this[ESoundName.SFX001_Locked];
    public List<AudioClip> SFX002_Positive => this[ESoundName.SFX002_Positive];
    public List<AudioClip> SFX003_Negative => this[ESoundName.SFX003_Negative];
    public List<AudioClip> SFX004B_Interaction => this[ESoundName.SFX004B_Interaction];
    public List<AudioClip> SFX005_ChangeFieldValue1_2 => this[ESoundName.SFX005_ChangeFieldValue1_2];
    public List<AudioClip> SFX006_HoldOpen => this[ESoundName.SFX006_HoldOpen];
    public List<AudioClip> SFX007_HoldChoose => this[ESoundName.SFX007_HoldChoose];
    public List<AudioClip> SFX008B_HoldClose => this[ESoundName.SFX008B_HoldClose];
    public List<AudioClip> SFX009_LineHighlight => this[ESoundName.SFX009_LineHighlight];
    public List<AudioClip> SFX010_SecretUnlock => this[ESoundName.SFX010_SecretUnlock];
    public List<AudioClip> SFX011_Unlock => this[ESoundName.SFX011_Unlock];
    public List<AudioClip> SFX012_ChangeDependentFieldValue => this[ESoundName.SFX012_ChangeDependentFieldValue];
    public List<AudioClip> SFX013_ScrollLimit => this[ESoundName.SFX013_ScrollLimit];
    public List<AudioClip> SFX014_ScrollNext1 => this[ESoundName.SFX014_ScrollNext1];
    public List<AudioClip> SFX015_ScrollNext2 => this[ESoundName.SFX015_ScrollNext2];
    public List<AudioClip> SFX016_ScrollJump => this[ESoundName.SFX016_ScrollJump];
    public List<AudioClip> SFX017_ShowArrangement => this[ESoundName.SFX017_ShowArrangement];
    public List<AudioClip> SFX018_HideArrangement => this[ESoundName.SFX018_HideArrangement];
    public List<AudioClip> SFX019_CompleteLevel => this[ESoundName.SFX019_CompleteLevel];
    public List<AudioClip> SFX020_CompleteLine => this[ESoundName.SFX020_CompleteLine];
    /// <summary>
    /// The property says Uncomplete and the enum member Incomplete; both lead to the same list.
    /// </summary>
    public List<AudioClip> SFX021_UncompleteLine => this[ESoundName.SFX021_IncompleteLine];
    public List<AudioClip> SFX022_Lever => this[ESoundName.SFX022_Lever];
    public List<AudioClip> SFX023a_CasketOpen => this[ESoundName.SFX023a_CasketOpen];
    public List<AudioClip> SFX023b_CasketClose => this[ESoundName.SFX023b_CasketClose];
    public List<AudioClip> SFX024a_GateOpen => this[ESoundName.SFX024a_GateOpen];
    public List<AudioClip> SFX024b_GateClose => this[ESoundName.SFX024b_GateClose];
    public List<AudioClip> SFX025_Bubble => this[ESoundName.SFX025_Bubble];
    public List<AudioClip> SFX026_Bell => this[ESoundName.SFX026_Bell];
    public List<AudioClip> SFX027_ChangeFieldValue3 => this[ESoundName.SFX027_ChangeFieldValue3];

    public List<AudioClip> this[ESoundName name] => GetSamples((int)name);

    public List<AudioClip> GetSamples(int id)
    {
        if (id >= 0 && id < m_Samples.Length)
        {
            return m_Samples[id];
        }

        // An unknown id yields a new list that is not stored, so the caller gets no clips rather
        // than an exception, and clips added to it are lost.
        Log.Warning("Can't find samples for id: " + id);
        return [];
    }
}
