using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Stage;

/// <summary>The board's pictures, and the steps with which its templates put them on objects.</summary>
internal static class BoardArt
{
    public static Sprite Get(string name) => Assets.Sprite($"board/{name}");

    public static Sprite Mark(int min, int max) => Get(min == max ? $"marks/{min}" : $"marks/{min}-{max}");

    /// <summary>Gives a decorator the pictures of all six pencil marks.</summary>
    public static void SetMarks(FieldUncertainValuesSprite marks)
    {
        marks.m_1_Value = Mark(1, 1);
        marks.m_2_Value = Mark(2, 2);
        marks.m_3_Value = Mark(3, 3);
        marks.m_1_2_Value = Mark(1, 2);
        marks.m_2_3_Value = Mark(2, 3);
        marks.m_1_3_Value = Mark(1, 3);
    }

    extension(SceneObject self)
    {
        /// <summary>A sprite that fades with its cell.</summary>
        public SceneObject Layer(string? picture, int order, Material material, Color? color = null) =>
            self.Sprite(picture is null ? null : Get(picture), order, color, material).With<MapObjectFadeAlphaProperty>();

        /// <summary>Turns with the board, for pictures that look the same from every side.</summary>
        public SceneObject TurnedInPortrait(float degrees = 90) =>
            self.With<MapObjectOrientationController>(turn => turn.m_PortraitRotation = degrees);

        /// <summary>Takes the picture's "-portrait" twin on a tall screen, for pictures that are lit from above.</summary>
        public SceneObject RelitInPortrait(string picture) => self.With<FieldRotateOrientationSprite>(swap =>
        {
            swap.m_LandscapeSprite = Get(picture);
            swap.m_PortraitSprite = Get($"{picture}-portrait");
        });

        /// <summary>Starts at no size and grows when the reveal comes to it.</summary>
        public SceneObject Revealed() => self.With<MapObjectHideAtStart>().With<MapObjectShowAnimation>(show =>
        {
            show.m_Duration = 0.4f;
            show.m_ScaleTo = 1.06f;
        });

        public SceneObject Fading() => self.With<MapObjectAlphaController>(fade =>
        {
            fade.m_FadeInDuration = 0.25f;
            fade.m_FadeOutDuration = 0.3f;
        });
    }
}
