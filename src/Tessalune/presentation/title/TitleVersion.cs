/*
 * Holds one language's letters and switches them all without a fade, while TitleAnimation reads
 * Letters to fade them one after another.
 */
namespace Varnel.Tessalune.Opening;

/// <summary>The title in one language.</summary>
public sealed class TitleVersion : Component
{
    internal List<TitleLetter> m_Letters = [];

    /// <summary>In reading order.</summary>
    public IReadOnlyList<TitleLetter> Letters => m_Letters;

    public void SetVisible(bool value)
    {
        foreach (var letter in m_Letters)
        {
            letter.SetVisible(value, instant: true, wholeTitle: true);
        }
    }
}
