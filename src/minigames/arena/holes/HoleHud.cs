namespace Krin.MiniGames.Arena.Holes;

/// <summary>
/// The HUD: hides what an ended game no longer needs, plays the time-up and stage-change banners, starts the boss
/// stage and lays out and slides in the attack buttons. Positions are in the canvas's pixels from its lower left.
/// </summary>
public abstract class HoleHud<TGame> : Component
    where TGame : IHoleGame
{
    private const float OffRight = 1.2f;
    private const float BannerSeconds = 0.5f;
    private const float PunchHeight = 50;
    private const int PunchVibrato = 100;
    private const float PanelOff = 1.5f;
    private const float Sway = 0.2f;
    private const float SwaySeconds = 0.2f;
    private const float HoldSeconds = 0.5f;
    private const float SwayHold = 0.1f;
    private const float BossStageAfter = 0.8f;
    private const float FieldOfView = 60;
    private const float ButtonRise = 0.5f;
    private const float ButtonSeconds = 1;
    private const int Kinds = WeaponKinds.Count;
    private static readonly Vector3 FingerAtButton = new(40, -120, 0);
    private static readonly Vector3 TipsAtGroup = new(0, -213.64f, 0);
    private const float LevelUpSeconds = 5;
    private const float SizeUpGrowth = 1.2f;
    private const float SizeUpRise = 250;
    private const float HintBelowTips = 10;

    public Transform? AttackBtn;
    public Transform? Progressbar;
    public Transform? Guide;
    public Transform? Leftdown;
    public Transform? Rightup;
    public Transform? TransRocker;
    public Transform? Panel;
    public Transform? PanelUp;
    public Transform? PanelDown;
    public Transform? TextUp;
    public Transform? TextDown;
    public Transform? TimeUp;
    public Transform? Perfect;
    public Transform? ScalingBtn;
    public Vector3 vecscreen;

    public Transform? unlockTips;
    public Transform? unlockTipsShow;
    public Transform? finger;
    public Transform? btnTips;
    public Transform? GuidObj;
    public Transform? sizeUp;
    public Transform? sizeUpText;
    public Transform? LevelUpText;

    /// <summary>The hint shown while the hole stands under a weapon too big for it.</summary>
    public HoleTooBigHint? tooBig;

    /// <summary>Where the too-big hint stands while no unlock tip is shown.</summary>
    private Vector3? hintHome;

    private HoleRegistry<TGame> Registry => HoleRegistry<TGame>.Of(this);

    /// <summary>The count text of a button: the first child of its weapon's object.</summary>
    public static Label? CountText(Transform button) =>
        button.ChildCount > 0 && button.GetChild(0).ChildCount > 0
            ? button.GetChild(0).GetChild(0).Owner.GetComponent<Label>()
            : null;

    /// <summary>The empty overlay of a button, shown when its weapon is used up.</summary>
    public static Transform? Overlay(Transform button) => button.ChildCount > 1 ? button.GetChild(1) : null;

    protected override void OnCreate()
    {
        Registry.canvasmanager = this;
        ScalingBtn = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        unlockTips = Transform.Find("unlockTips");
        unlockTipsShow = Transform.Find("unlockTipsShow");
        finger = Transform.Find("Guide/finger");
        btnTips = Transform.Find("Guide/btnTips");
        GuidObj = Transform.Find("Guide");
        sizeUp = Transform.Find("SizeUpPa");
        sizeUpText = Transform.Find("SizeUpPa/SizeUpText");
        LevelUpText = Transform.Find("LevelUpText");
        tooBig = Transform.Find("TooBig")?.Owner.GetComponent<HoleTooBigHint>();
    }

    protected override void OnFirstFrame()
    {
        TakeBanners();
        if (HoleRegistry<TGame>.Of(this).LevelRow.nLevelID != 1)
            HideGuide();
        if (TGame.Options.WeaponsStartAtOnce)
            Measure();
        else
            StartRoutine(MeasureAtFrameEnd());
    }

    protected override void OnFrame()
    {
        if (!Registry.finished)
            return;
        ScalingBtn?.Owner.SetActive(false);
        Progressbar?.Owner.SetActive(false);
        AttackBtn?.Owner.SetActive(false);
    }

    // After every frame step: a kind unlocked in this frame's growth has its tip placed by then, so the hint never
    // stands over a new tip for a frame, which a slow frame of many falling weapons makes plain to see.
    protected override void OnLateFrame() => KeepTooBigBelowTips();

    public bool GuideActive() => Guide is not null && Guide.Owner.IsActive;

    /// <summary>Hides the first level's guide; the guide's own button calls it.</summary>
    public void HideGuide() => Guide?.Owner.SetActive(false);

    /// <summary>The unlock icon of a kind's name, among the hidden ones.</summary>
    public Transform? UnlockIcon(string name) => unlockTips?.Find(name);

    public void HideHints()
    {
        foreach (var hint in (Transform?[])[finger, btnTips])
        {
            hint?.Owner.SetActive(false);
            hint?.SetParent(GuidObj, keepWorldPose: false);
        }
    }

    /// <summary>
    /// The power bar goes with the swallowing, and so does the experience bar: left over the boss stage, its fill of
    /// what is left of the hole's experience reads as the boss's life.
    /// </summary>
    private void CloseSwallowingBars()
    {
        Registry.levelProgress?.CloseView();
        Progressbar?.Owner.SetActive(false);
    }

    /// <summary>The time-up banner: in from the right, a punch, out to the left, then the stage change.</summary>
    public void TimeUpStage()
    {
        if (TGame.Options.HasMapTypes)
            Log.Error("TimeUpStage");
        tooBig?.End();
        if (TimeUp is not { } banner)
        {
            StageChange();
            return;
        }
        banner.Owner.SetActive(true);
        TransRocker?.Owner.SetActive(false);
        var from = banner.LocalPosition.X;
        banner.LocalPosition = banner.LocalPosition with { X = vecscreen.X * OffRight };
        var punched = banner.ChildCount > 0 ? banner.GetChild(0) : banner;
        Tweens
            .Sequence()
            .Append(banner.MoveLocalXTo(from / 2, BannerSeconds))
            .AppendCallback(() => ScalingBtn?.Owner.SetActive(false))
            .Append(punched.PunchPosition(new Vector3(0, PunchHeight, 0), BannerSeconds, PunchVibrato, 1))
            .AppendCallback(CloseSwallowingBars)
            .Append(banner.MoveLocalXTo(vecscreen.X * -OffRight, BannerSeconds))
            .AppendCallback(() =>
            {
                StageChange();
                banner.Owner.SetActive(false);
            })
            .WithTarget(this);
    }

    /// <summary>The stage-change banner, and 0.8 s into it the boss stage.</summary>
    public void StageChange()
    {
        ClearUnlockTips();
        var (w, h) = (vecscreen.X, vecscreen.Y);
        if (PanelUp is { } up && PanelDown is { } down && TextUp is { } textUp && TextDown is { } textDown)
        {
            var (x0, y0) = (up.LocalPosition.X, up.LocalPosition.Y);
            foreach (var piece in (Transform[])[up, down, textUp, textDown])
                piece.Owner.SetActive(true);
            up.LocalPosition = up.LocalPosition with { Y = h * PanelOff };
            down.LocalPosition = down.LocalPosition with { Y = -h * PanelOff };
            textUp.LocalPosition = textUp.LocalPosition with { X = w * PanelOff };
            textDown.LocalPosition = textDown.LocalPosition with { X = -w * PanelOff };
            Slide(up, y0 + h * 0.5f, h * PanelOff, vertical: true);
            Slide(down, y0 - h * 0.5f, -h * PanelOff, vertical: true);
            Sweep(textUp, x0, w, 1);
            Sweep(textDown, x0, w, -1);
        }
        StartRoutine(Routine.After(BossStageAfter, BeginBossStage));
    }

    /// <summary>Lays out the attack buttons for the level's weapons; they stay hidden until the boss stage.</summary>
    public void AttackButton()
    {
        if (!TGame.Options.WeaponsStartAtOnce)
            Measure();
        ButtonLayOut(HoleRegistry<TGame>.Of(this).LevelRow.nWeaponCount);
    }

    public void ButtonLayOut(int ncount)
    {
        if (ncount is < 1 or > Kinds || AttackBtn is null || Registry.weapons is not { } weapons)
            return;
        var next = 0;
        // A weapon's button is found among those not yet moved, so each is moved before the next is looked for.
        Transform Next() => AttackBtn.GetChild(weapons.Checkweapon(next) - next++);
        if (ncount == Kinds)
        {
            Row(4, 1);
            Row(4, 2);
            return;
        }
        switch (ncount)
        {
            case 1:
                OneLayOut(Next(), 1);
                break;
            case 2:
            case 3:
            case 4:
                Row(ncount, 1);
                break;
            case 5:
                Row(3, 1);
                Row(2, 2);
                break;
            case 6:
                Row(3, 1);
                Row(3, 2);
                break;
            default:
                Row(4, 1);
                Row(3, 2);
                break;
        }
        ClearAtkBtn(ncount);

        void Row(int count, int row)
        {
            foreach (var share in Shares(count))
                Place(Next(), share, row);
        }
    }

    /// <summary>Where the buttons of a row stand, as shares of the width.</summary>
    private static float[] Shares(int count) =>
        count switch
        {
            1 => [1 / 2f],
            2 => [2 / 5f, 3 / 5f],
            3 => [1 / 4f, 1 / 2f, 3 / 4f],
            _ => [1 / 5f, 2 / 5f, 3 / 5f, 4 / 5f],
        };

    public void OneLayOut(Transform midtrans, int nlayer) => Place(midtrans, 1 / 2f, nlayer);

    public void TwoLayOut(Transform leftrans, Transform rightrans, int nlayer) =>
        Pair(leftrans, rightrans, 2 / 5f, nlayer);

    public void ThreeLayOut(Transform leftrans, Transform rightrans, int nlayer) =>
        Pair(leftrans, rightrans, 1 / 4f, nlayer);

    public void FourLayOut(Transform leftrans, Transform rightrans, int nlayer) =>
        Pair(leftrans, rightrans, 1 / 5f, nlayer);

    /// <summary>Destroys the buttons of the kinds that the level lacks, which are left at the front of the group.</summary>
    public void ClearAtkBtn(int ncount)
    {
        if (AttackBtn is null || ncount is < 1 or >= Kinds)
            return;
        foreach (var button in AttackBtn.Children.Take(Kinds - ncount))
            button.Owner.DestroyNow();
    }

    /// <summary>Slides one button up into its place; the last one's arrival shows the hints.</summary>
    public void AtkBtnMove(Transform transform, bool index)
    {
        var y = transform.LocalPosition.Y;
        transform.LocalPosition = transform.LocalPosition with { Y = y - vecscreen.Y * ButtonRise };
        transform.Owner.SetActive(true);
        transform
            .MoveLocalYTo(y, ButtonSeconds)
            .WithEase(Ease.InOutBack)
            .OnComplete(() =>
            {
                if (index && !Registry.noBullet)
                    ShowAttackHint();
            });
    }

    public void HideWeapon() => AttackBtn?.Owner.SetActive(false);

    /// <summary>The plain game's level-up: the first of level 1 shows its banner, every one a rising size text.</summary>
    public void ShowLevelUp(bool first)
    {
        if (first && LevelUpText is { } banner)
        {
            banner.Owner.SetActive(true);
            banner.MoveLocalXTo(0, LevelUpSeconds).OnComplete(() => banner.Owner.SetActive(false));
        }
        if (sizeUpText is null || sizeUp is null)
            return;
        var grown = sizeUpText.LocalScale;
        sizeUpText.LocalScale = new Vector3(grown.X * SizeUpGrowth, grown.Y * SizeUpGrowth, 1);
        var copy = sizeUpText.Owner.Instantiate(sizeUp).Transform;
        (copy.LocalScale, copy.LocalPosition) = (Vector3.One, Vector3.Zero);
        copy.Owner.SetActive(true);
        copy.MoveLocalYTo(SizeUpRise, 1).WithEase(Ease.Linear).OnComplete(() => copy.Owner.SetActive(false));
    }

    private void BeginBossStage()
    {
        Registry.ring?.SetSolid(false);
        Registry.levelManager?.ClearWeapon();
        Registry.cameraChange?._camera?.FieldOfView = FieldOfView;
        Registry.playerMove?.StageChange();
        if (AttackBtn is { } group)
        {
            var buttons = group.Children;
            for (var i = 0; i < buttons.Length; i++)
                AtkBtnMove(buttons[i], i == buttons.Length - 1);
        }
        Registry.getScore?.GetBtn();
        if (Registry.noBullet || finger is null || AttackBtn is null)
            return;
        var first =
            AttackBtn.Children.FirstOrDefault(button => button.Name != "btnTips" && CountText(button)?.Text != " ")
            ?? (AttackBtn.ChildCount > 0 ? AttackBtn.GetChild(0) : null);
        if (first is null)
            return;
        finger.Owner.SetActive(true);
        finger.SetParent(first, keepWorldPose: false);
        finger.LocalPosition = FingerAtButton;
    }

    private void ShowAttackHint()
    {
        if (btnTips is null || AttackBtn is null)
            return;
        btnTips.Owner.SetActive(true);
        btnTips.SetParent(AttackBtn, keepWorldPose: false);
        btnTips.LocalPosition = TipsAtGroup;
        finger?.SetParent(AttackBtn, keepWorldPose: true);
    }

    /// <summary>
    /// The unlock tips stack downwards as kinds unlock in quick succession; the too-big hint stands under the lowest
    /// of them, so that neither shows through the other, and goes back to its place once they have gone.
    /// </summary>
    private void KeepTooBigBelowTips()
    {
        if (tooBig?.Transform is not LayoutRect hint || unlockTipsShow is null)
            return;
        hintHome ??= hint.Position;
        hint.Position = hintHome.Value;
        var lowest = unlockTipsShow
            .Children.OfType<LayoutRect>()
            .Select(tip => tip.WorldCorners.Min(corner => corner.Y))
            .DefaultIfEmpty(float.MaxValue)
            .Min();
        var over = hint.WorldCorners.Max(corner => corner.Y) - (lowest - HintBelowTips);
        if (over > 0)
            hint.Position = hintHome.Value - new Vector3(0, over, 0);
    }

    private void ClearUnlockTips()
    {
        if (unlockTipsShow is null || unlockTips is null)
            return;
        foreach (var icon in unlockTipsShow.Children)
        {
            icon.SetParent(unlockTips, keepWorldPose: false);
            icon.LocalPosition = Vector3.Zero;
        }
    }

    private void TakeBanners()
    {
        if (Panel is not { ChildCount: >= 6 } panel)
            return;
        (PanelUp, PanelDown, TextUp, TextDown, TimeUp, Perfect) = (
            panel.GetChild(0),
            panel.GetChild(1),
            panel.GetChild(2),
            panel.GetChild(3),
            panel.GetChild(4),
            panel.GetChild(5)
        );
        foreach (var piece in panel.Children)
            piece.Owner.SetActive(false);
    }

    private IEnumerator MeasureAtFrameEnd()
    {
        yield return Wait.EndOfFrame;
        Measure();
    }

    private void Measure()
    {
        if (Leftdown is null || Rightup is null)
            return;
        var (low, high) = (Leftdown.Position, Rightup.Position);
        vecscreen = new Vector3(high.X - low.X, high.Y - low.Y, low.Z);
    }

    private void Place(Transform button, float share, int row)
    {
        if (Leftdown is null)
            return;
        var low = Leftdown.Position;
        button.Position = new Vector3(
            low.X + vecscreen.X * share,
            low.Y + vecscreen.Y * (10 - 3 * row) / 32,
            vecscreen.Z
        );
        button.Owner.SetActive(false);
        button.SetAsLastSibling();
    }

    private void Pair(Transform left, Transform right, float share, int row)
    {
        Place(left, share, row);
        Place(right, 1 - share, row);
    }

    private static void Slide(Transform piece, float to, float away, bool vertical)
    {
        Tweens
            .Sequence()
            .Append(
                (vertical ? piece.MoveLocalYTo(to, BannerSeconds) : piece.MoveLocalXTo(to, BannerSeconds)).WithEase(
                    Ease.OutExpo
                )
            )
            .AppendInterval(HoldSeconds)
            .Append(
                (vertical ? piece.MoveLocalYTo(away, BannerSeconds) : piece.MoveLocalXTo(away, BannerSeconds)).WithEase(
                    Ease.OutExpo
                )
            )
            .AppendCallback(() => piece.Owner.SetActive(false));
    }

    private static void Sweep(Transform piece, float x0, float w, int side)
    {
        Tweens
            .Sequence()
            .Append(piece.MoveLocalXTo(x0, BannerSeconds))
            .Append(piece.MoveLocalXTo(x0 - side * w * Sway, SwaySeconds))
            .AppendInterval(SwayHold)
            .Append(piece.MoveLocalXTo(x0 + side * w * Sway, SwaySeconds))
            .Append(piece.MoveLocalXTo(-side * w * PanelOff, BannerSeconds))
            .AppendCallback(() => piece.Owner.SetActive(false));
    }
}

/// <summary>Passes an attack button's press and release to its weapon.</summary>
public sealed class HoleAttackPress : Component, IPointerDown, IPointerUp
{
    public void OnPointerDown(PointerEvent pointer) => Weapon?.SendMessage("OnAtkBtnDown");

    public void OnPointerUp(PointerEvent pointer) => Weapon?.SendMessage("OnAtkBtnUp");

    private SceneObject? Weapon => Transform.ChildCount > 0 ? Transform.GetChild(0).Owner : null;
}
