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

    /// <summary>The card that the hint names once the lock is over, until one of that kind is played.</summary>
    public int? followUp;

    private MyGameManager? Game => this.Battle();

    /// <summary>The hinted card kind of the tutorial levels, or none.</summary>
    public static int? HintOf(int level) =>
        level switch
        {
            1 => PlayerScr.Soldier,
            3 => ChanAiScr.Log,
            4 => ChanAiScr.Arrows,
            5 => ChanAiScr.Fireball,
            _ => null,
        };

    /// <summary>The card that the first level teaches next, once the hinted soldiers are on the board.</summary>
    public static int? FollowUpOf(int level) => level == 1 ? ChanScr.Upgrade : null;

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
        if (HintOf(Game?.leveNum ?? 0) is { } hinted)
        {
            istishiflag = true;
            Game?.ShowTishi(hinted);
            kalocation?.OnsetHui(hinted);
            if (hinted != PlayerScr.Soldier)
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

    /// <summary>Chooses the next card and starts the refill timer, while the battle runs and the hand has room.</summary>
    public void IsPanplay()
    {
        if (Game?.gametype != MyGameManager.Running || kalocation is null || kalocation.GetFull())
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
    /// the practice targets stand still for the whole gesture and a missed drop can be tried again.
    /// </summary>
    public void Played(int kind)
    {
        if (istishiflag)
            JieChuTishi();
        else if (followUp == kind)
        {
            followUp = null;
            Game?.tishi?.HideTishi();
        }
    }

    /// <summary>Ends the tutorial lock: the hand plays again, and the timer and the opponent start.</summary>
    public void JieChuTishi()
    {
        if (!istishiflag)
            return;
        kalocation?.OnsetHui(-1);
        IsPanplay();
        Game?.chanai?.StarChuAI();
        istishiflag = false;
        followUp = FollowUpOf(Game?.leveNum ?? 0);
        if (followUp is { } next)
        {
            Game?.ShowTishi(next);
            kalocation?.PointAt(next);
        }
        else
            Game?.tishi?.HideTishi();
    }

    public void Hideka() => shuaka?.Owner.SetActive(false);

    public Sprite? Face(int kind) => kind >= 0 && kind < spritss.Length ? spritss[kind] : null;
}
