/*
 * Gathers the tuning holders behind one singleton. Each property looks its component up with
 * GetComponent on first read and keeps it in its backing field; a null result is not kept, so the
 * next read searches again, and the "!" only quiets the compiler.
 */
using Varnel.Tessalune.Config;

namespace Varnel.Tessalune;

/// <summary>The way to every tuning value. The holders are components on this one's object.</summary>
public sealed class Settings : Singleton<Settings>
{
    public MapSettings Map => field ??= GetComponent<MapSettings>()!;
    public CreatorSettings Creator => field ??= GetComponent<CreatorSettings>()!;
    public AnimationsSettings Animations => field ??= GetComponent<AnimationsSettings>()!;
    public BiomeSettings Biome => field ??= GetComponent<BiomeSettings>()!;
    public UISettings UI => field ??= GetComponent<UISettings>()!;
    public InputSettings Input => field ??= GetComponent<InputSettings>()!;
    public OpeningSettings Opening => field ??= GetComponent<OpeningSettings>()!;
    public TutorialSettings Tutorial => field ??= GetComponent<TutorialSettings>()!;
    public QuitGameSettings QuitGame => field ??= GetComponent<QuitGameSettings>()!;
}
