using System.Diagnostics.CodeAnalysis;

// Members that keep the names the game's design gives them, against the naming rules of the rest.
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Named by the design", Scope = "member",
    Target = "~P:Varnel.Tessalune.Utilities.MyContextMenu.m_CurrentMapObject")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Named by the design", Scope = "member",
    Target = "~F:Varnel.Tessalune.PlaygroundService.WinCondition.freezeRoutine")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Named by the design", Scope = "member",
    Target = "~F:Varnel.Tessalune.PlaygroundService.TutorialService.TutorialController.m_targetHint")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Named by the design", Scope = "member",
    Target = "~P:Varnel.Tessalune.View.MapObjectOrientationController.m_PortraitRotation")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Named by the design", Scope = "member",
    Target = "~P:Varnel.Tessalune.View.MapObjectOrientationController.m_LandscapeRotation")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Named by the design", Scope = "member",
    Target = "~P:Varnel.Tessalune.View.FieldRotateOrientationSprite.m_PortraitSprite")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Named by the design", Scope = "member",
    Target = "~P:Varnel.Tessalune.View.FieldRotateOrientationSprite.m_LandscapeSprite")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Named by the design", Scope = "member",
    Target = "~P:Varnel.Tessalune.View.FieldTargetValue.m_ValueSprites")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Named by the design", Scope = "member",
    Target = "~F:Varnel.Tessalune.Singleton`1.m_Instance")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Named by the design", Scope = "member",
    Target = "~P:Varnel.Tessalune.Level.VarnelPrefs.directoryPath")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Named by the design", Scope = "member",
    Target = "~P:Varnel.Tessalune.Level.VarnelPrefs.fileName")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Named by the design", Scope = "member",
    Target = "~F:Varnel.Tessalune.Effects.LightAnimation.m_animationSeq")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = "Named by the design", Scope = "member",
    Target = "~P:Varnel.Tessalune.Level.Biomes.ChooseLevelButton.m_IsProgressive")]
