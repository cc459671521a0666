namespace CardLanes;

/// <summary>The hand's controller: the opening hand, the refill queue, the next-card preview and the tutorial lock.</summary>
public sealed class KaControl : Component
{
    private const int Opening = 3;
    private const float FlightSeconds = 0.3f;
    private static readonly Vector2 FlightStartSize = new(213, 212);
    private static readonly Vector2 FlightEndSize = new(240, 324);

    public KaSlider? kaslider;
    public KaLocation? kalocation;
    public Transform? moveka;
    public LayoutRect? movekkka;
    public Image? shuaka;
    public int typeNum;
    public Sprite?[] spritss = [];
    public List<int> shengc = [];
    public List<int> chushengc = [];
    public bool istishiflag;

    /// <summary>
    /// The hint's place of the lesson's line for a second card of the kind just played: what the first put down stands
    /// and waits, and the first card's words again would read as if its drop had failed.
    /// </summary>
    public const int AgainLine = 10;

    /// <summary>The cards that the lesson still has to teach after the one hinted now, in order.</summary>
    public Queue<int> lessonLeft = [];

    private MyGameManager? Game => this.Battle();

    /// <summary>The hinted card kind of the tutorial levels, or none.</summary>
    public static int? HintOf(int level) => LessonOf(level) is [var first, ..] ? first : null;

    /// <summary>
    /// The cards that a tutorial level teaches, in order; empty on every other level. The first level puts down both
    /// soldier cards of its opening hand and then the Upgrade on them, and its soldiers stand until it lands: one group
    /// alone loses the first clash, as the enemy's soldiers rise in rank and call help, and never reaches the tower.
    /// </summary>
    public static int[] LessonOf(int level) =>
        level switch
        {
            1 => [PlayerScr.Soldier, PlayerScr.Soldier, ChanScr.Upgrade],
            3 => [ChanAiScr.Log],
            4 => [ChanAiScr.Arrows],
            5 => [ChanAiScr.Fireball],
            _ => [],
        };

    protected override void OnCreate()
    {
        Game?.kakongzhi = this;
        kaslider?.kaControl = this;
        kalocation?.kaControl = this;
        moveka?.Owner.SetActive(false);
        var cards = (this.Battle()?.Cards ?? []);
        chushengc = [.. cards.Take(Opening)];
        shengc = [.. cards.Skip(Opening)];
        movekkka = moveka?.Owner.GetComponent<LayoutRect>();
    }

    public void StarGame()
    {
        GetChuKa();
        var lesson = LessonOf(Game?.leveNum ?? 0);
        if (lesson.Length > 0)
        {
            istishiflag = true;
            lessonLeft = new Queue<int>(lesson.Skip(1));
            Game?.ShowTishi(lesson[0]);
            kalocation?.OnsetHui(lesson[0]);
            if (lesson[0] != PlayerScr.Soldier)
                Game?.chanai?.AISkillBeattack();
            return;
        }
        IsPanplay();
        Game?.chanai?.StarChuAI();
        Game?.tishi?.HideTishi();
    }

    /// <summary>Deals the opening hand, three cards however short the sequence.</summary>
    public void GetChuKa()
    {
        var hand = new List<int>(chushengc);
        while (hand.Count is > 0 and < Opening)
            hand.Add(chushengc[0]);
        foreach (int card in hand)
        {
            kalocation?.GetKa(card);
            kalocation?.SetShow();
        }
    }

    /// <summary>
    /// Chooses the next card and starts the refill timer, while the battle runs and the hand has room. A lesson keeps
    /// the hand as it is until its last card is played, so that no card joins or moves the row in the meantime.
    /// </summary>
    public void IsPanplay()
    {
        if (Game?.gametype != MyGameManager.Running || istishiflag || kalocation is null || kalocation.GetFull())
            return;
        bool scripted = shengc.Count > 0;
        var cards = (this.Battle()?.Cards ?? []);
        int candidate = scripted ? shengc[0] : cards[Rng.Range(0, cards.Length)];
        typeNum = candidate;
        if (typeNum > PlayerScr.Long && kalocation.GetForUp())
            typeNum = PlayerScr.Giant;
        shuaka?.Sprite = Face(typeNum);
        kaslider?.PlaySlider();
        if (scripted)
            shengc.RemoveAt(0);
    }

    /// <summary>The chosen card flies from the timer bar into the row.</summary>
    public void MoveCard()
    {
        if (Game?.gametype != MyGameManager.Running)
            return;
        this.Sounds()?.PlaySoundByType(SoundType.kapaiCD, false, Transform, 1);
        kalocation?.GetKa(typeNum);
        if (moveka is not null && movekkka is not null && kaslider is not null && kalocation is not null)
        {
            moveka.Owner.SetActive(true);
            movekkka.SizeDelta = FlightStartSize;
            moveka.Owner.GetComponent<Image>()?.Sprite = Face(typeNum);
            moveka.Position = kaslider.Transform.Position;
            Tweens.To(() => movekkka.SizeDelta, size => movekkka.SizeDelta = size, FlightEndSize, FlightSeconds);
            Tweens
                .To(() => moveka.Position, at => moveka.Position = at, kalocation.Transform.Position, FlightSeconds)
                .OnComplete(OverJudege);
        }
        else
            OverJudege();
        IsPanplay();
    }

    public void OverJudege()
    {
        moveka?.Owner.SetActive(false);
        kalocation?.SetShow();
    }

    /// <summary>
    /// A card has been used. The tutorial lock ends with the hinted card's first use rather than its press, so that
    /// the practice targets stand still for the whole gesture and a missed drop can be tried again. A lesson of
    /// several cards goes on to its next card instead, and holds what the last one put down where it stands.
    /// </summary>
    public void Played(int kind)
    {
        if (!istishiflag)
            return;
        if (lessonLeft.Count == 0)
        {
            JieChuTishi();
            return;
        }
        int next = lessonLeft.Dequeue();
        HoldPlayerUnits(true);
        if (next == kind)
            Game?.tishi?.ShowLine(AgainLine);
        else
            Game?.ShowTishi(next);
        kalocation?.OnsetHui(next);
    }

    /// <summary>Ends the tutorial lock: the hand plays again, the player's units go, and the timer and the opponent start.</summary>
    public void JieChuTishi()
    {
        if (!istishiflag)
            return;
        istishiflag = false;
        lessonLeft.Clear();
        kalocation?.OnsetHui(-1);
        HoldPlayerUnits(false);
        IsPanplay();
        Game?.chanai?.StarChuAI();
        Game?.tishi?.HideTishi();
    }

    /// <summary>The player's units on the board stand still while a lesson shows a card to play on them, or go again.</summary>
    private void HoldPlayerUnits(bool hold)
    {
        foreach (var unit in Game?.cjcontrol?.lanbingArr ?? [])
            if (hold)
                unit.OnStop();
            else
                unit.OnGoGame();
    }

    public void Hideka() => shuaka?.Owner.SetActive(false);

    public Sprite? Face(int kind) => kind >= 0 && kind < spritss.Length ? spritss[kind] : null;
}
