/*
 * Ties totems, buttons and biomes together by one shared index: the totem at position id owns the
 * button at position id and stands for the biome at that place in s_Biomes. Both lists must be
 * filled in that order before Init, which runs once. A totem becomes available through the
 * progress event or when the totems it needs are complete; both ways end in SetTotemAvailable,
 * which ignores a totem that is no longer locked.
 */
using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Level.Biomes.PathObjectsService.TotemButtonService;
using Varnel.Tessalune.UI;

namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Links the totems to their buttons, and makes each available once its condition is met.</summary>
public sealed class TotemManager : Component
{
    private static readonly EBiomeType[] s_Biomes = Enum.GetValues<EBiomeType>();

    private bool m_IsInited;

    public ShowUnlockTotem ShowUnlock => field ??= Require<ShowUnlockTotem>();
    public List<Totem> Totems { get; } = [];
    public List<TotemButton> TotemButtons { get; } = [];

    public static EBiomeType IDToEBiomeType(int id)
    {
        if (id >= 0 && id < s_Biomes.Length)
        {
            return s_Biomes[id];
        }

        WarnOfUnsupported(id);
        return EBiomeType.Final;
    }

    /// <summary>
    /// The result is a position in s_Biomes, not the enum's numeric value, and is -1 for a value
    /// that the enum does not define.
    /// </summary>
    public static int EBiomeTypeToID(EBiomeType biome) => Array.IndexOf(s_Biomes, biome);

    public void Init()
    {
        if (m_IsInited)
        {
            return;
        }

        m_IsInited = true;
        for (var id = 0; id < Totems.Count; id++)
        {
            // Subscribed before Init, because restoring a save inside Init can already complete
            // the totem. A waiting totem made available that early, before its own Init, passes
            // the status to its button when it is linked.
            Totems[id].StatusChanged += OnTotemStatusChanged;
            Totems[id].Init(TotemButtons.ElementAtOrDefault(id), id);
        }
    }

    public void ValidateLevelsStatus() => Totems.ForEach(totem => totem.ValidateLevelsStatus());

    public void ShowTotemsLevels(ESelection selection) => Totems.ForEach(totem => totem.ShowLevels(selection));

    public void SetTotemsVisible(bool value) => Totems.ForEach(totem => totem.SetLevelContentVisible(value));

    public void ClearProgress() => Totems.ForEach(totem => totem.ClearProgress());

    /// <summary>
    /// The biome needs a button at its index; there is no range check here.
    /// </summary>
    public void FocusOnTotemButton(EBiomeType biome) =>
        WorldMap.Scroll.ScrollTo(TotemButtons[EBiomeTypeToID(biome)].Transform.Position);

    protected override void OnWake() => WorldMap.Progress.TotemBecameAvailable += OnTotemBecameAvailable;

    private static void WarnOfUnsupported(int id) => Log.Warning("Unsupported id: " + id);

    private void OnTotemBecameAvailable(int id)
    {
        // A negative or too large id gives null here and ends in the warning.
        if (Totems.ElementAtOrDefault(id) is { } totem)
        {
            totem.SetTotemAvailable();
        }
        else
        {
            WarnOfUnsupported(id);
        }
    }

    private void OnTotemStatusChanged(ETotemStatus status)
    {
        if (status != ETotemStatus.Complete)
        {
            return;
        }

        // Totems without NecessaryTotems are left out; they become available through
        // TotemBecameAvailable.
        var waiting = Totems.Where(totem => totem.CurrentStatus == ETotemStatus.Locked && totem.NecessaryTotems != 0);
        foreach (var totem in waiting.TakeWhile(AreNeedsMet))
        {
            // Restoring a save is no news, and comes before the audio has started.
            if (UIManager.Instance.CurrentView is not null)
            {
                WorldMap.Play(ESoundName.SFX010_SecretUnlock);
            }

            totem.SetTotemAvailable();
        }
    }

    /// <summary>
    /// NecessaryTotems is a set of flags. If it holds two biomes, the totems at both indexes must
    /// be Complete; one that is merely Unlocked is not enough.
    /// </summary>
    private bool AreNeedsMet(Totem totem) => s_Biomes
        .Where(biome => totem.NecessaryTotems.HasFlag(biome))
        .All(biome => Totems[EBiomeTypeToID(biome)].CurrentStatus == ETotemStatus.Complete);
}
