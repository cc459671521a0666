/*
 * Hit effects that advance themselves frame by frame with Time.Delta. The damage number and the
 * miss mark move their own LayoutRect and destroy their owner when their time is up, so each
 * instance plays once. The hit flash stays on its object instead: it idles until StartPlayAni,
 * tints the sprite, then resets its state so that it can play again.
 */
namespace LiveMoreLevel;

/// <summary>A damage number that rises, drifts and slows for half a second.</summary>
public sealed class DamageNumAni : Component
{
    private const float Lifetime = 0.5f;

    public Label? number;

    [NotSaved]
    public float verSpeed;

    [NotSaved]
    public float horSpeed;

    [NotSaved]
    public float verAcceleration;

    [NotSaved]
    public float animationTime;

    public void SetNumber(int damage) =>
        number?.Text = damage.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Neither speed is set here: left at zero, the number would only sink.
    /// </summary>
    protected override void OnEnable() => (verAcceleration, animationTime) = (1, 0);

    protected override void OnFrame()
    {
        float dt = Time.Delta;
        var rect = (LayoutRect)Transform;
        rect.AnchoredPosition += new Vector2(horSpeed * dt, verSpeed * dt);
        // Once a frame, not once a second: the number slows by the frame.
        verSpeed -= verAcceleration;
        animationTime += dt;
        if (animationTime >= Lifetime)
            Owner.Destroy();
    }
}

/// <summary>The "miss" mark of a dodged hit: it flies off upwards at a slant.</summary>
public sealed class MissAni : Component
{
    private const float Lifetime = 0.4f;
    private const float Speed = 200;

    [NotSaved]
    public Vector2 moveDirection;

    [NotSaved]
    public float _aniTime;

    protected override void OnEnable() => _aniTime = 0;

    protected override void OnFirstFrame()
    {
        // Y is at least 0.4, so the vector is never zero when normalized and the mark always heads
        // upwards.
        moveDirection = Vector2.Normalize(new Vector2(Rng.Range(-0.7f, 0.7f), Rng.Range(0.4f, 1f)));
        Transform.Up = new Vector3(moveDirection, 0);
    }

    protected override void OnFrame()
    {
        ((LayoutRect)Transform).AnchoredPosition += moveDirection * Speed * Time.Delta;
        _aniTime += Time.Delta;
        if (_aniTime >= Lifetime)
            Owner.Destroy();
    }
}

/// <summary>The red flash of a hit enemy: red in a fifth of a second, and back in another.</summary>
public sealed class GetHitAnimation : Component
{
    public float _duration = 0.2f;

    [NotSaved]
    public float aniTime;

    [NotSaved]
    public float _progress;

    [NotSaved]
    public bool _playing;

    private static readonly Color Hit = new(1, 0.25f, 0.25f, 1);
    private Color _startColor = Color.White;
    private Color _endColor = Hit;
    private SpriteRenderer? _render;

    protected override void OnFirstFrame()
    {
        (_startColor, _endColor) = (Color.White, Hit);
        _render = GetComponent<SpriteRenderer>();
    }

    public void StartPlayAni()
    {
        // Ignored until the first frame has found a renderer, and during a flash, so rapid hits do
        // not restart it.
        if (_render is not null && !_playing)
            _playing = true;
    }

    protected override void OnFrame()
    {
        if (!_playing || _render is null)
            return;
        aniTime += Time.Delta;
        _progress += Time.Delta;
        float share = _progress / _duration;
        _render.Color = Color.Lerp(_startColor, _endColor, share);
        // At full share the ends swap and progress restarts: with 0.2 s, white turns red by about
        // 0.2 s and white again by about 0.4 s.
        if (share >= 1)
            (_progress, _startColor, _endColor) = (0, _endColor, _startColor);
        // The ends may have just swapped a second time, so colour, ends and clocks all go back to
        // their starting values.
        if (aniTime > 2 * _duration)
        {
            _render.Color = Color.White;
            (_startColor, _endColor, aniTime, _progress, _playing) = (Color.White, Hit, 0, 0, false);
        }
    }
}
