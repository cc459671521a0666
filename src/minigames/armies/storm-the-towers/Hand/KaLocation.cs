using System.Collections.Immutable;

namespace CardLanes;

/// <summary>The row of cards: which cards are in the hand, and where each stands.</summary>
public sealed class KaLocation : Component
{
    private static readonly ImmutableArray<ImmutableArray<float>> Rows =
    [
        [0],
        [-192, 0],
        [-384, -192, 0],
        [-489.6f, -326.4f, -163.2f, 0],
        [-499.2f, -374.4f, -249.6f, -124.8f, 0],
        [-384, -192, 0, 192, 384, 576],
        [-576, -384, -192, 0, 192, 384, 576],
    ];

    /// <summary>How far above the row, in card heights, a pointer on its way down to a card already keeps it still.</summary>
    private const float ApproachShare = 1;

    /// <summary>
    /// How long, in seconds, a pointer that rests over the row keeps it still. A person aiming at a card presses it
    /// well within this; a mouse left there after a drop must not keep the cards dealt meanwhile out of sight.
    /// </summary>
    public const float PointerPatience = 1.5f;

    /// <summary>
    /// How long, in seconds, after the row moved a press is still judged on the places the cards stood before: about
    /// the time between seeing a card and pressing it, so that a person who reached for a card as the row closed up
    /// takes that card, while one who saw the cards move and aimed again takes what they aimed at.
    /// </summary>
    public const float ReachSeconds = 0.4f;

    /// <summary>
    /// How long, in seconds, after a dealt card joined the row a press is still judged on the places the cards stood
    /// before. A person who watched the new card fly in, or saw the row make room for it, presses no sooner than this
    /// after it lands; a press that comes sooner was aimed before.
    /// </summary>
    public const float JoinedReachSeconds = 0.2f;

    private bool layoutWaiting;
    private float pointerWait;
    private float sinceMoved = float.PositiveInfinity;

    /// <summary>A played card has left the row, which closes up at its next layout.</summary>
    private bool closingUp;
    private readonly Dictionary<KaClick, Vector3> placesSeen = [];

    /// <summary>How long the places seen before the row's last move are kept for a press.</summary>
    private float reach = ReachSeconds;

    public KaControl? kaControl;
    public int maxnum = 5;
    public KaClick? kaclick;
    public int typeNum;
    public List<KaClick> kalist = [];
    public float yzhi;

    protected override void OnCreate()
    {
        maxnum = (this.Battle()?.Row.maxCard ?? default);
        yzhi = kaclick?.Transform.LocalPosition.Y ?? 0;
    }

    protected override void OnFirstFrame() => kaclick?.Owner.SetActive(false);

    public void GetKa(int kind)
    {
        typeNum = kind;
        var card = GetKaMo();
        card.Onset(kind);
        kalist.Add(card);
    }

    /// <summary>A new copy of the template card in the row, hidden until the row is laid out.</summary>
    public KaClick GetKaMo()
    {
        var made = kaclick!.Owner.Instantiate(Transform).GetComponent<KaClick>()!;
        made.Owner.SetActive(false);
        return made;
    }

    public Sprite? GetSpriteKa() => kaControl?.Face(typeNum);

    public void SubKa(KaClick? ka)
    {
        if (ka is not null)
        {
            closingUp = true;
            kalist.Remove(ka);
            kaControl?.kaslider?.ChongXin();
        }
        SetShow();
    }

    /// <summary>
    /// Shows every card in order, the held one in front, at the places of a row of that many. While a card is held
    /// the row keeps still, so that no card moves from under the finger or the eye; it is laid out on the release. A
    /// card already in the row slides to its new place, a card joining the row appears at its own.
    /// </summary>
    public void SetShow()
    {
        layoutWaiting = IsHeld || (IsPointedAt && pointerWait < PointerPatience);
        if (layoutWaiting)
            return;
        pointerWait = 0;
        var places = kalist.Count >= 1 && kalist.Count <= Rows.Length ? Rows[kalist.Count - 1] : default;
        if (closingUp || kalist.Any(card => !card.Owner.IsActive))
            RememberPlacesSeen(places);
        closingUp = false;
        for (int i = 0; i < kalist.Count; i++)
        {
            var card = kalist[i];
            bool joining = !card.Owner.IsActive;
            card.Owner.SetActive(true);
            card.Transform.SetAsLastSibling();
            if (!places.IsDefault)
                card.SlideTo(new Vector3(places[i], yzhi, 0), joining);
        }
    }

    /// <summary>
    /// Keeps where the shown cards stand before the row closes up over a played card or makes room for a dealt one,
    /// which a person who reached for a card as the row moved still aims at. A finger gives no warning before it
    /// comes down, so a pointer resting over the row cannot be counted on to keep the row still for a reach.
    /// </summary>
    private void RememberPlacesSeen(ImmutableArray<float> places)
    {
        bool moves =
            !places.IsDefault
            && kalist
                .Select((card, i) => !card.Owner.IsActive || card.Transform.LocalPosition.X != places[i])
                .Any(moved => moved);
        if (!moves)
            return;
        placesSeen.Clear();
        foreach (var card in kalist.Where(card => card.Owner.IsActive))
            placesSeen[card] = card.Transform.LocalPosition;
        reach = closingUp ? ReachSeconds : JoinedReachSeconds;
        sinceMoved = 0;
    }

    /// <summary>
    /// The card a press at this point was aimed at, when the row moved a moment ago: the one that stood there before
    /// the move. None once the row has stood still for a reaction's time, or where no card stood.
    /// </summary>
    public KaClick? AimedAt(Vector2 point) =>
        sinceMoved > reach
            ? null
            : placesSeen.Keys.FirstOrDefault(card =>
                kalist.Contains(card) && card.CanBePressed && StoodOver(card, point)
            );

    private bool StoodOver(KaClick card, Vector2 point)
    {
        if (card.rect is null)
            return false;
        var shift = Transform.TransformVector(placesSeen[card] - card.Transform.LocalPosition);
        var corners = card.rect.WorldCorners;
        return point.X >= corners.Min(c => c.X) + shift.X
            && point.X <= corners.Max(c => c.X) + shift.X
            && point.Y >= corners.Min(c => c.Y) + shift.Y
            && point.Y <= corners.Max(c => c.Y) + shift.Y;
    }

    /// <summary>
    /// Puts the cards back where the person saw them, for a press aimed at that row; a card that joined in the move
    /// shows again once the press is over, and the row then lays out as usual.
    /// </summary>
    public void PutBackAsSeen()
    {
        foreach (var card in kalist)
        {
            if (placesSeen.TryGetValue(card, out var place))
                card.SlideTo(place, jump: true);
            else
                card.Owner.SetActive(false);
        }
        sinceMoved = float.PositiveInfinity;
        layoutWaiting = true;
    }

    /// <summary>Whether a card of the hand is pressed and not yet released.</summary>
    public bool IsHeld => kalist.Any(card => card.isdon);

    /// <summary>
    /// Whether the pointer rests over the row, or just above it on its way to a card. The row keeps still then too,
    /// so that the card a person is about to press is not slid away by a card that joins in the meantime.
    /// </summary>
    public bool IsPointedAt
    {
        get
        {
            var shown = kalist.Where(card => card.Owner.IsActive && card.rect is not null).ToList();
            if (shown.Count == 0)
                return false;
            var corners = shown.SelectMany(card => card.rect!.WorldCorners).ToList();
            var pointer = Input.MousePosition;
            float top = corners.Max(corner => corner.Y);
            float bottom = corners.Min(corner => corner.Y);
            return pointer.X >= corners.Min(corner => corner.X)
                && pointer.X <= corners.Max(corner => corner.X)
                && pointer.Y >= bottom
                && pointer.Y <= top + (top - bottom) * ApproachShare;
        }
    }

    /// <summary>A layout put off while the row keeps still is made once it may move again.</summary>
    protected override void OnFrame()
    {
        sinceMoved += Time.Delta;
        if (!layoutWaiting)
            return;
        pointerWait = IsHeld ? 0 : pointerWait + Time.Delta;
        SetShow();
    }

    /// <summary>
    /// Greys out every card of another kind; -1 greys none. Only the matching cards point with their triangle, so that
    /// a lesson's next card is the one pointed at.
    /// </summary>
    public void OnsetHui(int num)
    {
        foreach (var card in kalist)
        {
            bool grey = num != -1 && card.typeNum != num;
            card.SetHui(grey);
            card.sanjiao?.Owner.SetActive(num != -1 && !grey);
        }
    }

    /// <summary>Shows the triangle over every card of a kind still in the hand and over no other, greying nothing; -1 points at none.</summary>
    public void PointAt(int kind)
    {
        foreach (var card in kalist)
        {
            bool over = kind != -1 && card.typeNum == kind && !card.IsPlayed;
            if (card.sanjiao is { } triangle && triangle.Owner.IsActive != over)
                triangle.Owner.SetActive(over);
        }
    }

    /// <summary>Whether the hand holds a card of a kind that can be played.</summary>
    public bool Holds(int kind) => kalist.Any(card => card.typeNum == kind && !card.IsPlayed && !card.ishui);

    public bool GetFull() => kalist.Count >= maxnum;

    /// <summary>Whether a spell card arriving now should come as a giant: more than four cards, or four upgrades.</summary>
    public bool GetForUp() =>
        kalist.Count > 4 || (kalist.Count == 4 && kalist.All(card => card.typeNum == ChanScr.Upgrade));

    public void Onset(KaControl scr1) => kaControl = scr1;
}
