/*
 * Drives what one worm part shows, without touching its cell. UpdateRender lays a preset on the
 * sprite and its rotator, UpdateAnims gives a head its controllers and strips the face from other
 * parts, and the HeadPlay methods choose a state for the mouth or the bump. States are played
 * through PlayIfAble, so a missing animator, controller or state is passed over.
 */
namespace VoRevaRodi;

// The part's segment picture, its face and mouth animations and the bump of a refused move.
public sealed partial class WormPart
{
    private const float SameDirection = 1e-10f;

    /// <summary>Shows a preset: the sprite, the turn of the visual, the sprite's offset and the horizontal flip.</summary>
    public void UpdateRender(WormPartSkin? preset)
    {
        skin = preset;
        // A null preset clears the stored skin but leaves the last picture in place.
        if (preset is null)
            return;
        render?.Sprite = preset.sprite;
        if (rotator != null)
        {
            rotator.LocalRotation = Quaternion.Euler(0, 0, preset.angle);
            rotator.LocalScale = new Vector3(preset.flip ? -1 : 1, 1, 1);
        }
        render?.Transform.LocalPosition = new Vector3(preset.offset.X, preset.offset.Y, 0);
    }

    public void UpdateAnims(AnimationController? face, AnimationController? mouthController)
    {
        if (eType == EWormPart.Head)
        {
            foreach (var (animator, controller) in new[] { (anim, face), (mouthAnim, mouthController) })
            {
                if (animator is null)
                    continue;
                animator.Enabled = true;
                // StopAnim takes the face controller away, so this is where a head gets it back
                // before its idle state can play.
                if (animator.Controller != controller)
                    animator.Controller = controller;
            }
            PlayIfAble(anim, "vezo_face_idle");
            return;
        }
        HideFeatures();
        PlayIfAble(mouthAnim, "dog_mouth_default");
        PlayIfAble(anim, "vezo_face_not");
    }

    public void StopAnim()
    {
        anim?.Controller = null;
        PlayIfAble(mouthAnim, "dog_mouth_default");
        HideFeatures();
    }

    /// <summary>Opens the mouth while food lies next to the head, and closes it when the food is no longer there.</summary>
    public void HeadPlayMouthAnim()
    {
        // Only the four side neighbours count. hasingFood remembers the last answer, so calls that
        // see food, food, none, none play open, nothing, close, default.
        bool nearFood =
            gridMgr is { } grid && Directions.Any(way => grid.TryGet(gridIndex + way, out var held) && held is Food);
        if (nearFood)
        {
            if (hasingFood)
                return;
            hasingFood = true;
            PlayIfAble(mouthAnim, "dog_mouth_open");
            return;
        }
        if (hasingFood)
        {
            hasingFood = false;
            PlayIfAble(mouthAnim, "dog_mouth_close");
        }
        else
            PlayIfAble(mouthAnim, "dog_mouth_default");
    }

    public void HeadPlayCannotMoveAnim(Cell direction)
    {
        var way = new Vector2(direction.X, direction.Y);
        var visual = rotator ?? Transform;
        var right = new Vector2(visual.Right.X, visual.Right.Y);
        var up = new Vector2(visual.Up.X, visual.Up.Y);
        // The direction is compared with the visual's own axes: with the head turned 90 degrees,
        // right is (0, 1) and up is (-1, 0), so a refused move Left plays the up state. A move
        // straight back matches none of them and gets idle. The tolerance absorbs rounding in the
        // rotated axes.
        string state =
            Vector2.DistanceSquared(way, right) < SameDirection ? "vezo_hitwall_forward"
            : Vector2.DistanceSquared(way, up) < SameDirection ? "vezo_hitwall_up"
            : Vector2.DistanceSquared(way, -up) < SameDirection ? "vezo_hitwall_down"
            : "vezo_hitwall_idle";
        PlayIfAble(hitWallAnim, state);
    }

    private void HideFeatures()
    {
        foreach (var feature in new[] { ear1, ear2, eye1, eye2, mouth })
            feature?.Enabled = false;
    }

    private static void PlayIfAble(Animator? animator, string state)
    {
        if (animator?.Controller is { } controller && controller.FindState(state) is not null)
            animator.Play(state);
    }
}
