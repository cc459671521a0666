namespace IslandWar;

/// <summary>
/// The health bar over a soldier, building or barricade: it shows at once on every hit, eases down to the health
/// left, turns to the low-health colour on the player's side and fades out when nothing has hit it for a while.
/// </summary>
public sealed class SoliderHeadUI : Component
{
    private const float ShowSeconds = 3;
    private const float FadeSeconds = 0.1f;

    /// <summary>How long the fill takes to fall over the whole bar.</summary>
    private const float TweenSecondsPerBar = 0.5f;

    /// <summary>At or below this share of health the player's bar takes its warning look.</summary>
    private const float LowShare = 0.2f;

    private const int OwnSprite = 0;
    private const int OwnLowSprite = 1;
    private const int EnemySprite = 2;

    public CanvasGroup? mContentGroup;
    public Canvas? mUICanvas;
    public Image? mHpProImg;
    public Sprite?[] mProSpriteArr = new Sprite?[3];
    public float mHideTime;
    public ECampType mCampType;

    private Vector3 mSize = Vector3.One;

    public void Init(Camera? camera, ECampType campType)
    {
        mUICanvas?.WorldCamera = camera;
        mCampType = campType;
        UpdateHpProSprite();
    }

    public void UpdateHpVal(int curHp, int maxHp, bool isTween)
    {
        if (mHpProImg is { } fill)
        {
            Tweens.Kill(fill);
            var target = maxHp > 0 ? (float)curHp / maxHp : 0;
            if (isTween)
                fill.FillTo(target, MathF.Max(0, fill.FillAmount - target) * TweenSecondsPerBar)
                    .OnUpdate(UpdateHpProSprite);
            else
            {
                fill.FillAmount = target;
                UpdateHpProSprite();
            }
        }
        mHideTime = ShowSeconds;
        if (mContentGroup is { } group)
        {
            Tweens.Kill(group);
            if (group.Alpha < 0.01f)
                group.Alpha = 1;
        }
    }

    public void UpdateHpProSprite()
    {
        if (mHpProImg is not { } fill)
            return;
        if (mCampType == ECampType.Enemy)
            fill.Sprite = mProSpriteArr[EnemySprite];
        else if (mCampType == ECampType.Player)
            fill.Sprite = mProSpriteArr[fill.FillAmount > LowShare ? OwnSprite : OwnLowSprite];
    }

    protected override void OnFrame()
    {
        if (mHideTime <= 0)
            return;
        mHideTime -= Time.Delta;
        if (mHideTime <= 0 && mContentGroup is { } group)
            group.FadeTo(0, FadeSeconds);
    }

    protected override void OnLateFrame()
    {
        if ((mUICanvas?.WorldCamera ?? Camera.Main) is { } camera)
            Transform.Rotation = camera.Transform.Rotation;
    }

    /// <summary>
    /// A unit's bar, made on its first hit: taken from the pool, standing at its height over the unit, full at first
    /// and then easing to the health left.
    /// </summary>
    public static SoliderHeadUI? Show(
        IslandGame? game,
        SoliderHeadUI? bar,
        Transform unit,
        float height,
        ECampType camp,
        int hp,
        int max
    )
    {
        if (bar is null)
        {
            if (game is not { } world || !world.Pool.Knows(GameDefine.KEY_SOLIDER_HEAD_UI))
                return null;
            bar = world.Pool.Take(GameDefine.KEY_SOLIDER_HEAD_UI, unit).GetComponent<SoliderHeadUI>();
            if (bar is null)
                return null;
            bar.Transform.LocalPosition = new Vector3(0, height, 0);
            // The same size over every unit, however the unit is scaled.
            var scale = unit.WorldScale;
            bar.Transform.LocalScale = bar.mSize / new Vector3(scale.X, scale.Y, scale.Z);
            bar.Init(world.Battle.Camera, camp);
            bar.UpdateHpVal(max, max, isTween: false);
        }
        bar.UpdateHpVal(hp, max, isTween: true);
        return bar;
    }

    /// <summary>Sets a bar that a unit has to empty as the unit falls.</summary>
    public static void Empty(SoliderHeadUI? bar, int max) => bar?.UpdateHpVal(0, max, isTween: true);

    /// <summary>Gives a unit's bar back to the pool; none is left.</summary>
    public static SoliderHeadUI? Clear(IslandGame? game, SoliderHeadUI? bar)
    {
        if (bar is not null)
            game?.Pool.Recycle(bar.Owner);
        return null;
    }

    protected override void OnCreate() => mSize = Transform.LocalScale;

    protected override void OnDestroy()
    {
        Tweens.Kill(mHpProImg);
        Tweens.Kill(mContentGroup);
    }
}
