/*
 * Keeps one ball's body, colour and used flag, while the level and the drag control decide when it
 * moves. The level makes it inactive and tints it by its place in the queue, and the release gives
 * it gravity. Contacts then come through the collide relay, where vertical speed alone decides
 * sound and haptics.
 */
namespace VoVididOv;

/// <summary>A ball: it hangs without gravity until released, and thuds when it lands hard enough.</summary>
public sealed class VididOvBall : RuvMono
{
    private const float SoundSpeed = 0.8f;
    private const float HapticSpeed = 1.2f;
    private static readonly Color Yellow = new(1, 235f / 255, 4f / 255, 1);

    [NotSaved]
    public Body2D? rig2D;
    public SpriteRenderer? sprite;
    public EColor EColor;
    public Color ballColor = Color.White;
    public SceneObject? indicator;
    public RuvFunc_OnCollideEnter2D? ballCollideEnter2D;

    [NotSaved]
    public bool beUsed;

    private bool subscribed;

    public void ChangeBallColor(EColor colour)
    {
        EColor = colour;
        // The level passes the queue index plus one, so a fifth ball gets 5, matches no case and
        // keeps the colour it had.
        ballColor = colour switch
        {
            EColor.red => new Color(1, 0, 0, 1),
            EColor.blue => new Color(0, 0, 1, 1),
            EColor.green => new Color(0, 1, 0, 1),
            EColor.yellow => Yellow,
            _ => ballColor,
        };
        sprite?.Color = ballColor;
    }

    public void LaunchBall() => rig2D?.GravityScale = 1;

    public void ONCollideEnter(Contact2D contact)
    {
        float speed = MathF.Abs(rig2D?.Velocity.Y ?? 0);
        if (speed <= SoundSpeed)
            return;
        // A vertical speed of 1 is heard but not felt; 1.3 is both.
        if (speed > HapticSpeed)
            this.Haptic(HapticType.LightImpact);
        this.Sound("BallHit");
    }

    protected override void OnCreate()
    {
        rig2D = Owner.GetComponent<Body2D>();
        rig2D?.GravityScale = 0;
        indicator?.SetActive(false);
        beUsed = false;
    }

    protected override void OnEnable()
    {
        // Enabling can happen again, and a second subscription would double each thud.
        if (subscribed || ballCollideEnter2D == null)
            return;
        ballCollideEnter2D.onCollideEnter += ONCollideEnter;
        subscribed = true;
    }
}
