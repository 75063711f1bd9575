using Varnel.Tessalune.Audio;

namespace Varnel.Tessalune.Stage;

/// <summary>The audio service with its music and an object per effect. Loudness is baked into the clips.</summary>
internal static class AudioBuilder
{
    private static readonly string[] s_Tracks = ["water", "jungle", "desert", "sky"];

    public static void Build(SceneObject root)
    {
        var audio = root.AddComponent<AudioManager>();
        audio.Config.BackgroundMusic.AddRange(s_Tracks.Select(track => Assets.Get<AudioClip>("sound/music/" + track)));
        audio.m_BackgroundSound = root.Child("Music").AddComponent<BackgroundSoundController>(music =>
        {
            // Equal power over time, given that the fade's progress eases out: half the time is three quarters of the way.
            music.m_EnterMusicCurve = Curve.Linear((0, 0), (0.44f, 0.38f), (0.75f, 0.71f), (0.94f, 0.92f), (1, 1));
            music.m_HideMusicCurve = Curve.Linear((0, 1), (0.44f, 0.92f), (0.75f, 0.71f), (0.94f, 0.38f), (1, 0));
        });

        foreach (var name in Enum.GetValues<ESoundName>().Where(name => name != ESoundName.BackgroundMusic))
        {
            for (var take = 1; Assets.Find<AudioClip>($"sound/{name}/{take}") is { } clip; take++)
            {
                audio.Config[name].Add(clip);
            }

            audio.m_Sounds.Add(root.Child(name.ToString()).AddComponent<SoundController>());
        }
    }
}
