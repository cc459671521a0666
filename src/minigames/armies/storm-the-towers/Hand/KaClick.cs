namespace CardLanes;

/// <summary>
/// One card of the hand. Pressed, it grows; dragged off, it puts the placement ghost on the board and steers it;
/// released, it is played if the ghost used it and springs back otherwise.
/// </summary>
public sealed class KaClick : Component, IPointerDown, IPointerExit, IPointerUp
{
    public const int BoardLayer = 16;
    public const string Pressed = "clickka";
    public const string Played = "HideKa";

    private const float Reach = 1000;
    private const float GhostHeight = 0.5f;

    /// <summary>About a soldier's waist above the board; the figures stand some 4.5 units tall.</summary>
    public const float BodyHeight = 2.5f;
    private const float GrowSeconds = 0.4f;
    private const float HideDelay = 0.45f;

    /// <summary>Short enough to keep up with the refill, long enough for the eye to follow a card to its new place.</summary>
    public const float SlideSeconds = 0.15f;
    private static readonly Vector3 Resting = new(0.8f, 0.8f, 1);
    private static readonly Color Grey = new(0.3f, 0.3f, 0.3f, 1);

    public bool isdon;
    public bool ischu;
    public LayoutRect? rect;
    public KaLocation? kacationl;
    public int typeNum;
    public ClipPlayer? ani;
    public Transform? sanjiao;
    public bool ishui;

    /// <summary>Whether the card has been used and is on its way out of the hand.</summary>
    public bool IsPlayed { get; private set; }

    private Tween? slide;

    /// <summary>The card taken in this card's stead by a press aimed at where it stood.</summary>
    private KaClick? standIn;

    /// <summary>Whether this card was taken by a press that the pointer gave to another card or to the row.</summary>
    private bool takenInStead;

    private MyGameManager? Game => this.Battle();
    private Image? Face => Owner.GetComponent<Image>();

    protected override void OnCreate() => sanjiao?.Owner.SetActive(false);

    public void Onset(int type)
    {
        kacationl ??= Transform.Parent?.Owner.GetComponent<KaLocation>();
        rect ??= Owner.GetComponent<LayoutRect>();
        typeNum = type;
        if (Face is { } face)
            (face.Sprite, face.Enabled) = (kacationl?.GetSpriteKa(), true);
        if (Transform.ChildCount > 0)
        {
            var child = Transform.GetChild(0);
            ani = child.Owner.GetComponent<ClipPlayer>();
            child.Owner.SetActive(false);
        }
    }

    /// <summary>Whether a press would take this card now.</summary>
    public bool CanBePressed =>
        this.Battle()?.IsRunning == true && !ishui && !IsPlayed && Face is { Enabled: true } && !isdon;

    /// <summary>
    /// A press on this card takes the card the person aimed at: this one, or, if the row moved a moment ago, the one
    /// that stood here before, which is put back under the finger. The release then goes to the card taken.
    /// </summary>
    public void OnPointerDown(PointerEvent pointer)
    {
        var aimed = kacationl?.AimedAt(Input.MousePosition);
        if (aimed is not null)
            kacationl!.PutBackAsSeen();
        standIn = aimed == this ? null : aimed;
        (standIn ?? this).Press(inStead: standIn is not null);
    }

    /// <summary>Takes the card for a press; <paramref name="inStead"/> when the press landed on something else.</summary>
    public void Press(bool inStead = false)
    {
        if (!CanBePressed)
            return;
        takenInStead = inStead;
        this.Sounds()?.PlaySoundByType(SoundType.xuanzhong, false, Transform, 1);
        (isdon, ischu) = (true, false);
        StopSliding();
        ScaleTo(Vector3.One, GrowSeconds);
        Transform.SetAsLastSibling();
        if (ani is not null)
        {
            ani.Owner.SetActive(true);
            ani.Play(Pressed);
        }
    }

    public void OnPointerExit(PointerEvent pointer) => DragOut();

    /// <summary>The pressed card has been dragged off: its ghost goes onto the board.</summary>
    private void DragOut()
    {
        if (!isdon || ischu)
            return;
        ischu = true;
        Game?.moveobj?.Onset(typeNum);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        var taken = standIn ?? this;
        standIn = null;
        taken.SonShou();
    }

    protected override void OnFrame()
    {
        // A card taken for a press that landed elsewhere learns of the drag here, not from the pointer leaving it, and
        // of the release too: the card pressed may have been hidden under the finger since, and hears no release.
        if (takenInStead && isdon && !Input.PointerHeld)
        {
            SonShou();
            return;
        }
        if (takenInStead && isdon && !ischu && !IsUnder(Input.MousePosition))
            DragOut();
        if (!ischu)
            return;
        FollowPointer();
        if (Game?.gametype == MyGameManager.Over)
            SonShou();
    }

    private bool IsUnder(Vector2 point)
    {
        if (rect is null)
            return true;
        var corners = rect.WorldCorners;
        return point.X >= corners.Min(c => c.X)
            && point.X <= corners.Max(c => c.X)
            && point.Y >= corners.Min(c => c.Y)
            && point.Y <= corners.Max(c => c.Y);
    }

    /// <summary>The ghost goes where the pointer points on the board, within the tracking area.</summary>
    private void FollowPointer()
    {
        if (Game?.gameCamera is not { } camera || Game?.moveobj is not { } ghost)
            return;
        var pointer = Input.MousePosition;
        if (Game?.xia is { } low && Game?.shang is { } high)
            pointer = new Vector2(
                Math.Clamp(pointer.X, low.Position.X, high.Position.X),
                Math.Clamp(pointer.Y, low.Position.Y, high.Position.Y)
            );
        var ray = camera.ScreenPointToRay(pointer);
        if (!World3D.Raycast(ray, out var hit, Reach, 1 << BoardLayer))
            return;
        var aimed = typeNum > PlayerScr.Long ? AtBodyHeight(ray, hit.Point) : hit.Point;
        if (typeNum == ChanScr.Upgrade)
            aimed = ghost.UpgradeSpot(aimed);
        float x = typeNum == ChanAiScr.Log ? 0 : aimed.X;
        float z = typeNum == ChanAiScr.Fireball ? 0 : aimed.Z;
        ghost.Transform.Position = new Vector3(x, GhostHeight, z);
    }

    /// <summary>
    /// The spot of the board that a spell or an upgrade is aimed at: a person points at the bodies of the units that
    /// stand there, not at their feet, so the ray is taken where it passes at a unit's waist, and the spot is the
    /// board under that point. A log laid over the soldiers on the screen then lies across them. Units are put down
    /// where the pointer meets the board, with their feet there.
    /// </summary>
    private static Vector3 AtBodyHeight(Ray ray, Vector3 onBoard)
    {
        float down = -ray.Direction.Y;
        return down <= 0 ? onBoard : onBoard - ray.Direction * (BodyHeight / down);
    }

    /// <summary>The release: played if the ghost took the card, else back into the hand.</summary>
    public void SonShou()
    {
        if (!isdon)
            return;
        isdon = false;
        bool draggedOut = ischu;
        ischu = false;
        sanjiao?.Owner.SetActive(false);
        // A quick flick moves and lifts in one frame: the card lands where the finger left the screen, not where the
        // ghost stood a frame before.
        if (draggedOut)
            FollowPointer();
        if (draggedOut && Game?.moveobj?.OnClickDown() == true)
            PlayOut();
        else
            SpringBack(draggedOut);
    }

    /// <summary>Back into the hand, with a word on the screen about what the card needed.</summary>
    private void SpringBack(bool draggedOut)
    {
        ani?.Owner.SetActive(false);
        ScaleTo(Resting, GrowSeconds);
        kacationl?.SubKa(null);
        if (Game?.kakongzhi is { istishiflag: true })
            ShowJiao();
        Game?.refusal?.Show(typeNum, draggedOut, Game?.moveobj?.AllAtTopRank == true);
    }

    /// <summary>
    /// The card is used at once, so that it cannot be pressed again while it plays out; it leaves the hand once its
    /// bounce is over.
    /// </summary>
    private void PlayOut()
    {
        IsPlayed = true;
        if (ani is not null && kacationl is not null)
        {
            ani.Transform.SetParent(kacationl.Transform, true);
            ani.Play(Played);
        }
        Tweens
            .Sequence()
            .Append(ScaleTween(Vector3.One, 0.1f))
            .Append(ScaleTween(new Vector3(1.3f, 1.3f, 1), 0.1f))
            .Append(ScaleTween(Vector3.One, 0.15f))
            .OnComplete(() =>
            {
                ani?.Transform.SetParent(Transform, true);
                Chuka();
            });
        Game?.kakongzhi?.Played(typeNum);
    }

    public void Chuka()
    {
        Face?.Enabled = false;
        CallLater(nameof(Hideka), HideDelay);
        kacationl?.SubKa(this);
    }

    public void Hideka() => Owner.SetActive(false);

    public void SetHui(bool flag)
    {
        ishui = flag;
        Face?.Color = flag ? Grey : Color.White;
    }

    /// <summary>Moves the card to its place in the row: at once when it is joining, else in a short slide.</summary>
    public void SlideTo(Vector3 place, bool jump)
    {
        StopSliding();
        if (jump || Transform.LocalPosition == place)
            Transform.LocalPosition = place;
        else
            slide = Tweens
                .To(() => Transform.LocalPosition, value => Transform.LocalPosition = value, place, SlideSeconds)
                .WithEase(Ease.OutQuad);
    }

    /// <summary>A pressed card stays where the finger found it.</summary>
    private void StopSliding()
    {
        slide?.Kill();
        slide = null;
    }

    public void ShowJiao() => sanjiao?.Owner.SetActive(true);

    public int GetTypeka() => typeNum;

    public bool GetDown() => isdon;

    private void ScaleTo(Vector3 scale, float seconds) => ScaleTween(scale, seconds);

    private Tween ScaleTween(Vector3 scale, float seconds) =>
        Tweens.To(() => Transform.LocalScale, value => Transform.LocalScale = value, scale, seconds);
}
