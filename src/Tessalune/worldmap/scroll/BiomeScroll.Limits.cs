/*
 * Stops the view in late update from passing the map's limiters and, unless it is held or all
 * levels are unlocked, the rest at the highest available level. Each clamp measures the room left
 * in world units, allows for the coming glide, and passes a signed distance through ClipIf to
 * ClipVisibleArea. Whether they clipped decides if the limit sound plays.
 */
using Varnel.Tessalune.Audio;

namespace Varnel.Tessalune.Level.Biomes;

// Keeps the view between the limiters and below the highest open level.
public sealed partial class BiomeScroll
{
    private const float SingleSoundDuration = 1;
    private const float Epsilon = 0.00001f;
    private const float HeadroomAboveLevel = 0.1f;

    // The content's position rounds more coarsely than the epsilon; a view resting on a limit must not count as beyond it.
    private const float Tolerance = 0.001f;

    private bool m_WasLocked = true;
    private float m_LimitSoundDeniedUntil;

    /// <summary>How far the glide will carry the view up the map in this frame.</summary>
    private float ComingRise => -View.Velocity.Y * Time.DeltaTime * Transform.WorldScale.Y;

    public float HighestContentPositionInWorld() => HighestContentPositionInWorld(WorldMap.Root.CamRef);

    public float HighestContentPositionInWorld(Camera camera)
    {
        // The view's top edge touches the limiter here, so the middle lies half a view lower,
        // measured at the limiter's own depth.
        var limiter = WorldMap.Root.TopCameraLimiter.Transform.Position;
        return limiter.Y - HalfViewHeight(camera, limiter);
    }

    public float LowestContentPositionInWorld() => LowestContentPositionInWorld(WorldMap.Root.CamRef);

    public float LowestContentPositionInWorld(Camera camera)
    {
        var limiter = WorldMap.Root.BottomCameraLimiter.Transform.Position;
        return limiter.Y + HalfViewHeight(camera, limiter);
    }

    public bool ClampBottom(float positionEpsilon, Camera camera)
    {
        var room = camera.Transform.Position.Y - LowestContentPositionInWorld(camera);
        // A downward glide counts before it happens: with 0.02 of room and 0.05 to come, the
        // content rises 0.01999 and stops just inside the limit.
        return ClipIf(room < Math.Max(0, -ComingRise) - Tolerance, room - positionEpsilon);
    }

    public bool ClampTop(float positionEpsilon, Camera camera)
    {
        var room = HighestContentPositionInWorld(camera) - camera.Transform.Position.Y;
        return ClipIf(room < Math.Max(0, ComingRise) - Tolerance, positionEpsilon - room);
    }

    /// <summary>Stops every motion and lifts the content by a distance in world units.</summary>
    public void ClipVisibleArea(float diff)
    {
        // With no velocity left, a clamp checked later in the frame sees no coming rise.
        View.Velocity = Vector2.Zero;
        Content.AnchoredPosition += new Vector2(0, diff / Transform.WorldScale.X);
        m_ScrollSeq?.Kill();
        ScrollStatus = EScrollStatus.Idle;
    }

    public void PlaySingleScrollSound()
    {
        if (Time.RealTime > m_LimitSoundDeniedUntil && Time.FrameCount > 1)
        {
            WorldMap.Play(ESoundName.SFX013_ScrollLimit);
            LaunchSingleScrollSoundRoutine();
        }
    }

    /// <summary>Holds the limit sound off for a moment.</summary>
    public void LaunchSingleScrollSoundRoutine() => m_LimitSoundDeniedUntil = Time.RealTime + SingleSoundDuration;

    protected override void OnLateUpdate()
    {
        if (m_FollowsNewShape)
        {
            FollowNewShape();
        }

        if (!IsReady)
        {
            return;
        }

        var isHeld = IsHeld;
        var metLevel = !isHeld && !Game.Instance.UnlockAllLevels && ClampToHighestLevel();
        var metLimiter = ClampToLimiters();
        // Silent in the first frame after a hold, and when both clamps clipped.
        if (!isHeld && !m_WasLocked && metLevel != metLimiter)
        {
            PlaySingleScrollSound();
        }

        m_WasLocked = isHeld;
    }

    /// <summary>
    /// At 10 units from the camera, a 60 degree field of view gives 10 * tan(30°), about 5.77.
    /// </summary>
    private static float HalfViewHeight(Camera camera, Vector3 point) =>
        (point.Z - camera.Transform.Position.Z) * MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);

    /// <summary>
    /// The single bar runs both checks, so the top is measured after any correction at the bottom.
    /// </summary>
    private bool ClampToLimiters() => ClampBottom(Epsilon, WorldMap.Root.CamRef) | ClampTop(Epsilon, WorldMap.Root.CamRef);

    private bool ClampToHighestLevel()
    {
        if (WorldMap.Path.GetHighestAvailableLevel() is not { } level)
        {
            return false;
        }

        var camera = WorldMap.Root.CamRef;
        var room = HighestRest(camera, level) - camera.Transform.Position.Y;
        // Up to 0.1 above the rest is tolerated. At 0.3 above, room is -0.3 and the content lifts
        // 0.29999, which leaves the view 0.00001 over the rest.
        return ClipIf(room < Math.Max(0, ComingRise) - HeadroomAboveLevel, -room - Epsilon);
    }

    private bool ClipIf(bool isBeyond, float diff)
    {
        if (isBeyond)
        {
            ClipVisibleArea(diff);
        }

        return isBeyond;
    }
}
