/*
 * Steers the frisking hand in two steps each frame. OnFrame turns pointer movement into
 * OffsetPosition, the target measured from the traveller's position; OnLateFrame then glides the
 * hand and FollowCamera toward that target, or back toward Root once the pointer is up. Neither
 * step does anything outside the SouShen state. Prop shares this state: it pulls OffsetPosition
 * back when the hand enters an item and lowers the level's xifuPercent to slow the steering.
 */
using Krin.MiniGames.Pipes;

namespace AirportSecurity;

/// <summary>
/// The frisking hand. While the pointer is held during the frisk, pointer movement steers the hand's target over the
/// traveller, slowed to a crawl over an item; the hand and its camera glide after the target, and back to rest when
/// the pointer is let go.
/// </summary>
public sealed class Hands : Component, ICheckpointPart
{
    private const float HandSpeed = 0.02f;

    public Transform? Root;
    public Camera? FollowCamera;

    [NotSaved]
    public Vector3 OffsetPosition;

    public float XMaxOffset = 0.4f;
    public float YMaxOffset = 0.5f;
    public float CameraOffset = 2;

    [NotSaved]
    public float Speed;

    public Transform? UIPoint;
    public Animator? Animator;

    [NotSaved]
    public UIHands? UIHands;

    public float _percent = 0.03f;

    [NotSaved]
    private string playing = "";

    [NotSaved]
    private AirportSecurityLevel? level;

    public void Join(AirportSecurityLevel level) => this.level = level;

    protected override void OnCreate()
    {
        // The hand returns to its parent, whatever was assigned to Root before.
        Root = Transform.Parent;
        EventManager.AddEvent(Events.ResetSouShen, ResetSouShen);
    }

    protected override void OnDestroy() => EventManager.RemoveEvent(Events.ResetSouShen, ResetSouShen);

    protected override void OnFirstFrame()
    {
        // HandRest and UIHands find the hand through the level.
        level?.Hands = this;
        Speed = HandSpeed;
    }

    public void ResetSouShen() => OffsetPosition = Vector3.Zero;

    protected override void OnFrame()
    {
        if (level is not { LevelState: LevelState.SouShen } || !Input.PointerHeld)
            return;
        float across = Input.GetAxis("Mouse X") * _percent;
        float up = Input.GetAxis("Mouse Y") * _percent;
        // A pointer movement of 2 adds 0.06 at full speed; with xifuPercent at 0.01 over an item
        // it adds 0.0006.
        OffsetPosition += level.xifuPercent * (across * Transform.Right + up * Transform.Up);
        OffsetPosition = new Vector3(
            Limit(OffsetPosition.X, XMaxOffset),
            Limit(OffsetPosition.Y, YMaxOffset),
            OffsetPosition.Z
        );
    }

    /// <summary>
    /// With a limit of 0.4, 0.55 becomes 0.4 and -0.55 becomes -0.4.
    /// </summary>
    private static float Limit(float value, float most) => MathF.Abs(value) > most ? (value > 0 ? most : -most) : value;

    /// <summary>Each move goes a fixed share of the way every frame.</summary>
    protected override void OnLateFrame()
    {
        if (level is not { LevelState: LevelState.SouShen, NowCharacter: { } traveller })
            return;
        if (Input.PointerHeld)
        {
            var target = traveller.Transform.Position + OffsetPosition;
            Glide(Transform, target, Speed * 2);
            Glide(FollowCamera?.Transform, target + Transform.Up - Transform.Forward * CameraOffset * 0.5f, Speed);
            PlayOnce(CharacterMoves.HandSearching);
        }
        else if (Root is not null)
        {
            PlayOnce(CharacterMoves.HandIdle);
            Glide(Transform, Root.Position, Speed * 4);
            Glide(
                FollowCamera?.Transform,
                Root.Position - Transform.Forward * CameraOffset / 3 + Transform.Up,
                Speed * 2
            );
        }
    }

    /// <summary>
    /// Covers a share of the remaining distance: at 0.04, a gap of 1 shrinks to 0.96, then to about
    /// 0.92. A null mover is skipped, so the camera may be absent.
    /// </summary>
    private static void Glide(Transform? mover, Vector3 target, float share)
    {
        if (mover is not null)
            mover.Position = Vector3.Lerp(mover.Position, target, Math.Clamp(share, 0, 1));
    }

    /// <summary>
    /// Remembers the state even when the animator lacks it, so a call every frame neither restarts
    /// the animation nor looks a missing state up again.
    /// </summary>
    private void PlayOnce(string state)
    {
        if (playing == state || Animator is null)
            return;
        playing = state;
        if (Animator.HasState(state))
            Animator.Play(state);
    }
}
