using System.Collections.Immutable;
using System.Globalization;

namespace DeduzoviRodudi;

/// <summary>
/// The guide: a finger that draws the swipe over the weapon until the first touch, with the aim arrow copying it, and
/// a line of text that says what to do next. On the first level it also stops time once the first throw has risen
/// high enough, so that the player learns to teleport.
/// </summary>
public sealed class GuidePanel : ThrowPart
{
    public const float TutorialStopHeight = 8.5f;
    public const float SecondsPerUnit = 0.005f;
    public const string GuideTag = "Guide";
    private const float HeightTestGap = 0.1f;
    public const float TextPulse = 1.1f;
    private const float TextPulseSeconds = 0.8f;
    private const float TipSeconds = 1;

    /// <summary>How long a thrown weapon lies still, out of the player's hand, before the guide says to tap.</summary>
    public const float RestSeconds = 1;

    /// <summary>Slower than this, in units a second, a thrown weapon lies still.</summary>
    private const float Still = 0.3f;

    /// <summary>How high above the player's position his body's middle is.</summary>
    private const float PlayerMiddle = 0.5f;
    private static readonly Vector2 FirstLeg = new(-165, 220);
    private static readonly Vector2 SecondFormLeg = new(200, -30);

    /// <summary>The turn of the guide arrow along the first swipe, as the first level's template sets it.</summary>
    public static readonly float FirstSwipeTurn = Vector2.SignedAngle(Vector2.UnitY, FirstLeg);
    private static readonly ImmutableArray<Vector2> Arc = [new(-165, 220), new(0, 275), new(165, 220), Vector2.Zero];

    public LayoutRect? finger;
    public TouchRotateUI? touchRotateUI;
    public Label? contenttext;

    /// <summary>The box behind the text, which shows and hides with it.</summary>
    public LayoutRect? textBox;

    /// <summary>How far below the screen's top the box's top stands while it is raised off the weapon or the player.</summary>
    public float raisedTop = 280;

    private readonly GuideBoxPlace boxPlace = new();

    /// <summary>Whether the box stands high, off the weapon or the player behind its place at the foot.</summary>
    public bool IsLineRaised => boxPlace.IsRaised;
    public int step;
    public Tween? fingerSq;
    public float timeNum;

    /// <summary>The press in progress began on a button, such as pause: the guide's steps leave it to the button.</summary>
    private bool pressOnButton;

    /// <summary>The line says to tap, until the next press.</summary>
    private bool sayingTap;
    private float restingFor;

    private readonly BossNews bossNews = new();

    /// <summary>The line speaks of the boss, over what it would say else.</summary>
    private bool sayingBoss;

    private GameManager? Manager => Level?.Manager;

    /// <summary>Shows the guide and starts the finger.</summary>
    public void Open()
    {
        Owner.SetActive(true);
        StartGuide();
    }

    public void StartGuide()
    {
        if (finger is null)
            return;
        var start = Level?.WeaponOnCanvas() ?? Vector2.Zero;
        finger.AnchoredPosition = start;
        finger.Owner.SetActive(true);
        Tweens.Kill(GuideTag);
        fingerSq = Manager switch
        {
            { levelNum: GameManager.TutorialLevel, FingerTwo: false } => Path(start, [FirstLeg]),
            { levelNum: GameManager.TutorialLevel } => Path(start, [SecondFormLeg]).Unscaled(),
            { levelNum: GameManager.GuideLevel2, FingerTwo: true } => ToArrowTip(),
            _ => Path(start, Arc),
        };
        touchRotateUI?.ShowGuide(start, finger);
    }

    public void ToGuidTwo()
    {
        if (step != 0)
            return;
        step = 1;
        finger?.Owner.SetActive(false);
        Tweens.Kill(GuideTag);
    }

    /// <summary>Says why a swipe on the first level threw nothing: it went another way than the arrow.</summary>
    public void SayOffGuide()
    {
        contenttext?.Text = Texts.Get(Texts.OffGuide);
        ShowText(true);
    }

    public void HideGuid()
    {
        ShowText(false);
        finger?.Owner.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        step = 0;
        if (contenttext is null)
            return;
        contenttext.Text = DeduzoviRodudiEnter.tips1;
        var size = contenttext.Transform.LocalScale;
        contenttext
            .Transform.ScaleTo(size * TextPulse, TextPulseSeconds)
            .WithEase(Ease.Linear)
            .WithLoops(Tween.Endless, LoopKind.BackAndForth)
            .WithTarget(contenttext);
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(contenttext);
        Tweens.Kill(GuideTag);
    }

    protected override void OnFrame()
    {
        if (Manager is not { } manager)
            return;
        FollowTouches(manager);
        SayTapWhileTheWeaponWaits(manager);
        SayBossNews(manager);
        KeepLineOffTheWeaponAndPlayer(manager);
        if (manager is { levelNum: GameManager.TutorialLevel, QZMove: true, QZTimePuase: false })
            WatchTutorialThrow(manager);
    }

    private void KeepLineOffTheWeaponAndPlayer(GameManager manager)
    {
        if (textBox is null || Owner.Transform is not LayoutRect screen || Level is not { } level)
            return;
        Vector2? weapon = manager.weaponCtrl is { } held ? level.CanvasPointOf(held.Transform.Position) : null;
        Vector2? player = manager.playerController is { } body
            ? level.CanvasPointOf(body.Transform.Position + new Vector3(0, PlayerMiddle, 0))
            : null;
        foes ??= manager.Owner.GetComponentsInChildren<EnemyBase>();
        var living = foes.Where(foe => foe != null && !foe.isDead && foe.Owner.IsActiveInTree)
            .SelectMany(foe => foeHeights.Select(up => level.CanvasPointOf(foe.Transform.Position + up)));
        boxPlace.Keep(textBox, screen, raisedTop, weapon, player, living);
    }

    /// <summary>Where on a foe, from his feet to his head about his origin at the waist, the line keeps off.</summary>
    private readonly Vector3[] foeHeights = [new(0, -0.5f, 0), Vector3.Zero, new(0, 0.6f, 0)];

    private EnemyBase[]? foes;

    /// <summary>
    /// The guide's steps: the finger goes at the first press, the texts change with the next touches. After the first
    /// levels' own lesson, the line says to tap while the first throw flies, until the first teleport. A touch of a
    /// button is not one of the player's moves, and changes nothing here.
    /// </summary>
    private void FollowTouches(GameManager manager)
    {
        if (Input.PointerPressed)
            pressOnButton = PlayerInput.IsOnUI(Input.MousePosition);
        if (pressOnButton)
            return;
        if (Input.PointerPressed && sayingTap)
        {
            sayingTap = false;
            ShowText(false);
        }
        if (Input.PointerPressed && step == 0)
        {
            finger?.Owner.SetActive(false);
            Tweens.Kill(GuideTag);
            bool waitsForTheGuide =
                manager is { levelNum: GameManager.TutorialLevel, QZGuid: true } && touchRotateUI?.RectZ() == false;
            if (!waitsForTheGuide)
            {
                manager.gamePanel?.qzArrow?.Owner.SetActive(false);
                ToGuidTwo();
            }
        }
        else if (Input.PointerReleased && step == 1)
        {
            SayTap(manager.levelNum != GameManager.TutorialLevel);
            step = 2;
        }
        else if (Input.PointerPressed && step == 2)
        {
            if (manager is not { levelNum: GameManager.TutorialLevel, QZMove: true })
                contenttext?.Text = DeduzoviRodudiEnter.tips3;
            step = 3;
        }
    }

    /// <summary>
    /// A weapon thrown and lying still, with the player not at it, waits for a tap: the line says so. So it does at once
    /// for a weapon or a player gone out of reach, which is lost unless the player comes to the weapon in time.
    /// </summary>
    private void SayTapWhileTheWeaponWaits(GameManager manager)
    {
        bool apart =
            !manager.isEnd
            && Time.Scale > 0
            && Level?.Player is { isStartGame: true, isHoldWeapon: false }
            && manager.weaponCtrl is not null;
        bool waits = apart && manager.weaponCtrl!.rig.Velocity.Length() < Still;
        restingFor = waits ? restingFor + Time.Delta : 0;
        if ((restingFor >= RestSeconds || apart && (manager.IsWeaponLeaving || manager.IsPlayerLeaving)) && !sayingTap)
            SayTap(true);
        else if (manager.isEnd && IsLostOutOfReach(manager))
            SayWhyLost(manager, shown: !manager.isReported);
        else if (manager.isEnd && sayingTap)
            SayTap(false);
        else if (sayingTap)
            contenttext?.Text = TapLine(manager);
    }

    /// <summary>
    /// A loss out of reach leaves nothing to see: the weapon or the player is far past the view, and the arrows and the
    /// countdown go with the end of the game. Until the panel comes, the line says why the level is lost; then the
    /// panel says it, and the line goes, or it showed dimly under the panel as a second copy of the reason.
    /// </summary>
    private void SayWhyLost(GameManager manager, bool shown)
    {
        contenttext?.Text = manager.LostWhy ?? "";
        ShowText(shown);
        sayingTap = false;
    }

    private static bool IsLostOutOfReach(GameManager manager) =>
        manager.LostWhy is LossReasons.WeaponLost or LossReasons.Fell;

    /// <summary>
    /// While the boss has something to tell, the line says it; then it goes back to what it said. A weapon or a player
    /// out of reach comes first: its countdown is the one thing that the player must do something about in time.
    /// </summary>
    private void SayBossNews(GameManager manager)
    {
        var news = bossNews.Line(manager, Time.Delta);
        if (manager.IsWeaponLeaving || manager.IsPlayerLeaving)
            news = null;
        if (news is not null)
        {
            contenttext?.Text = news;
            ShowText(true);
            sayingBoss = true;
        }
        else if (sayingBoss)
        {
            sayingBoss = false;
            SayTap(sayingTap);
        }
    }

    /// <summary>
    /// The first level's lesson hides the tap line until its stop in the air; after it, the line that shows says how
    /// to go on from a thrown weapon.
    /// </summary>
    private void SayTap(bool shown)
    {
        if (Manager is { } manager)
            contenttext?.Text = TapLine(manager);
        ShowText(shown);
        sayingTap = shown;
    }

    /// <summary>
    /// What the line says while the player is away from the weapon: on the first level's lesson, to tap; else to swipe,
    /// and while the weapon or the player is out of reach, how many whole seconds are left to do so.
    /// </summary>
    private static string TapLine(GameManager manager)
    {
        if (manager is { levelNum: GameManager.TutorialLevel, QZTimePuase: false })
            return DeduzoviRodudiEnter.tips2;
        int leaving =
            manager.IsWeaponLostFirst ? Texts.WeaponLeaving
            : manager.IsPlayerLeaving ? Texts.PlayerLeaving
            : 0;
        return leaving == 0
            ? Texts.Get(IsNoFoeInSight(manager) ? Texts.NoFoeInSight : Texts.SwipeOn)
            : string.Format(
                CultureInfo.InvariantCulture,
                Texts.Get(leaving),
                manager.SecondsLeftToFetch,
                Texts.Get(WayWord(manager.WayBack))
            );
    }

    /// <summary>
    /// Whether the screen shows no foe to throw at, so that the red arrow at the edge points the way to one. After a
    /// kill the weapon flies on and often comes down on the floor, far under the foes that are left.
    /// </summary>
    private static bool IsNoFoeInSight(GameManager manager) =>
        manager.gamePanel?.GetComponent<FoePointer>() is { IsShowing: true };

    /// <summary>The word for a way on the screen: right, left or up.</summary>
    private static int WayWord(Vector2 way) =>
        way.X > 0 ? Texts.Right
        : way.X < 0 ? Texts.Left
        : Texts.Up;

    /// <summary>The first level's thrown weapon stops in the air, high enough, for the player to come to it.</summary>
    private void WatchTutorialThrow(GameManager manager)
    {
        timeNum += Time.Delta;
        if (timeNum < HeightTestGap)
            return;
        timeNum = 0;
        if (manager.weaponCtrl is not { } weapon || weapon.Transform.LocalPosition.Y < TutorialStopHeight)
            return;
        (manager.QZTimePuase, manager.QZMove) = (true, false);
        Time.Scale = 0;
        ShowText(true);
    }

    private void ShowText(bool shown)
    {
        contenttext?.Owner.SetActive(shown);
        textBox?.Owner.SetActive(shown);
    }

    /// <summary>The finger from the start along each leg in turn, at a steady speed, again and again.</summary>
    private Tween Path(Vector2 start, IReadOnlyList<Vector2> legs)
    {
        var sequence = Tweens.Sequence();
        var from = start;
        foreach (var leg in legs)
        {
            var to = start + leg;
            sequence.Append(
                finger!.AnchoredPositionTo(to, Vector2.Distance(from, to) * SecondsPerUnit).WithEase(Ease.Linear)
            );
            from = to;
        }
        sequence.AppendCallback(() => finger!.AnchoredPosition = start);
        return sequence.WithLoops(Tween.Endless).WithTag(GuideTag);
    }

    /// <summary>The second level's finger, to the tip of the guide arrow, in real time while time stands still.</summary>
    private Tween ToArrowTip()
    {
        var tip = Manager?.gamePanel?.qzDing;
        var goal = tip?.Position ?? finger!.Position;
        return finger!
            .MoveTo(goal, TipSeconds)
            .WithEase(Ease.Linear)
            .WithLoops(Tween.Endless)
            .Unscaled()
            .WithTag(GuideTag);
    }
}
