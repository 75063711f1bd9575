/*
 * Sets position, scale and angle from the totem's status and the map's orientation. A status
 * change and a resolution change both end in OnTotemStatusChanged, which sets the three anew.
 */
namespace Varnel.Tessalune.Level.Biomes.PathObjectsService.TotemButtonService;

/// <summary>Places a totem button's sprite: one way for the lock, another for the open seal.</summary>
public sealed class TotemButtonSpriteTransform : TotemButtonDecorator
{
    internal Vector3 m_DefaultPosition;
    internal Vector3 m_DefaultScale = Vector3.One;
    internal Vector3 m_LockedPosition;
    internal Vector3 m_LockedScale = Vector3.One;
    internal float m_PortraitEuler;
    internal float m_LandscapeEuler;

    protected override void OnInit() => FollowResolution(_ => OnTotemStatusChanged(Owner.TotemStatus));

    protected override void OnTotemStatusChanged(ETotemStatus status)
    {
        var locked = status == ETotemStatus.Locked;
        Transform.LocalPosition = locked ? m_LockedPosition : m_DefaultPosition;
        Transform.LocalScale = locked ? m_LockedScale : m_DefaultScale;
        // The portrait angle applies just to an unlocked totem; a locked one takes the landscape
        // angle in either orientation.
        TurnTo(!locked && WorldMap.IsPortrait ? m_PortraitEuler : m_LandscapeEuler);
    }
}
