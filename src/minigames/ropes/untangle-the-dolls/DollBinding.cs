using VodiveVirovaMiniGame;
using Rope = VodiveVirovaMiniGame.Rope;

namespace VodiveVirovaDollMiniGame;

/// <summary>
/// On the doll hanger, binds each rope's fixed end to its nut or to the body of the man or the woman, by its left or
/// right hand, once both dolls have come; from then on the dolls hang under physics, and a doll's ropes and the doll
/// pull on each other. A doll smiles once the ropes in its hands are free.
/// </summary>
public sealed class DollBinding : Component
{
    private const float OpenSeconds = 0.5f;
    private const float DollCompliance = 0.001f;
    private const float BombDepth = 2.35f;

    /// <summary>
    /// How far below the bombs' height the padlock rides on its rope: a little above the plugs, where each rope comes
    /// down to its own plug apart from the others, and clear of the dolls' feet, the Play button and the plugs.
    /// </summary>
    private const float PadlockBelowTheBombs = 0.6f;

    /// <summary>The ropes that the last binding put in a doll's hands.</summary>
    private readonly HashSet<Rope> heldByADoll = [];

    /// <summary>
    /// How many times its length at rest a rope hangs on its nut, and in a doll's hand. The ropes keep the length that
    /// they were made with; the scale decides how far a length at rest, such as where the reel stops, reaches.
    /// </summary>
    public const float NutStretch = 2.5f;

    public const float DollStretch = 0.8f;

    /// <summary>Ropes that hang from a doll stay hanging at this length once free.</summary>
    public const float DollEndLength = Rope.HeldEndLength;

    public float mamCtn;
    public float womamCtn;

    private VodiveVirovaGame? game;
    private Routine? pass;
    private Action? finishes;

    protected override void OnCreate()
    {
        game = GetComponent<VodiveVirovaGame>();
        if (game is null)
            return;
        game.LaidOut = RefreshHanger;
        game.RopeMade += OnRopeMade;
    }

    protected override void OnDestroy() => game?.RopeMade -= OnRopeMade;

    private DollHanger? Hanger => game?.hangerManager?._curHanger?.GetComponent<DollHanger>();

    /// <summary>A doll board binds its ropes before the level stands; any other goes on at once.</summary>
    private bool RefreshHanger(Action? finish)
    {
        if (game is not { IsDollBoard: true } || Hanger is null)
            return false;
        ResetNutCoroutine(finish);
        return true;
    }

    /// <summary>Every rope made on the doll board, also by the editor, is bound with the others.</summary>
    private void OnRopeMade(Rope rope)
    {
        if (game is { IsDollBoard: true })
            ResetNutCoroutine(null);
    }

    /// <summary>
    /// Binds every rope of the board a frame from now, once the dolls have come. A later request takes the place of
    /// one still waiting, which would bind the same ropes, and takes its finish along.
    /// </summary>
    public void ResetNutCoroutine(Action? finish)
    {
        finishes += finish;
        StopRoutine(pass);
        pass = StartRoutine(ResetNut());
    }

    public IEnumerator ResetNut()
    {
        yield return null;
        yield return Wait.Until(() => Hanger is not { } hanger || hanger.DollsReady);
        if (Hanger is not { } hanger)
            yield break;
        OpenDoll(hanger);
        yield return Wait.Seconds(OpenSeconds);
        Log.Info("ResetNut");
        if (hanger.man is not { } man || hanger.woman is not { } woman)
        {
            Log.Error("man or woman is null");
            yield break;
        }
        hanger.RefreshManEmoji(false);
        hanger.RefreshWoManEmoji(false);
        man.OnEffect();
        woman.OnEffect();
        var ropes = game!.ropeManager!.ropes.Values.Where(rope => rope.IsAlive).ToList();
        heldByADoll.Clear();
        Bind(ropes, man, woman);
        HangPadlock(ropes);
        var finish = finishes;
        finishes = null;
        finish?.Invoke();
    }

    private void OpenDoll(DollHanger hanger)
    {
        var count = game!.ropeManager!.GetRopeCount();
        // Of three ropes, the first is fixed to the hanger by the left post.
        hanger.ShowRopeArm(count == 3);
        if (count >= 4)
            hanger.OpenDoll();
        else if (count >= 2)
            hanger.OpenOnceDoll();
    }

    private void Bind(List<Rope> ropes, Doll man, Doll woman)
    {
        switch (ropes.Count)
        {
            case 1:
                BindSimpleNut(ropes[0]);
                break;
            case 2:
                mamCtn = 2;
                BindToDoll(ropes[0], man, isLeft: false, bombX: -0.8f);
                BindToDoll(ropes[1], man, isLeft: true, bombX: 0.8f);
                break;
            case 3:
                mamCtn = 2;
                BindSimpleNut(ropes[0]);
                BindToDoll(ropes[1], man, isLeft: false, bombX: -0.8f);
                BindToDoll(ropes[2], man, isLeft: true, bombX: 0.8f);
                break;
            case 4:
                (mamCtn, womamCtn) = (2, 2);
                BindToDoll(ropes[0], man, isLeft: false, bombX: -2.3f);
                BindToDoll(ropes[1], man, isLeft: true, bombX: -0.6f);
                BindToDoll(ropes[2], woman, isLeft: false, bombX: 0.6f);
                BindToDoll(ropes[3], woman, isLeft: true, bombX: 2.3f);
                break;
        }
    }

    /// <summary>
    /// The padlock, if the board has one and a doll holds the rope that it locks, rides on that rope a little above its
    /// plug, in place of hanging over the bar, where it told neither rope in that doll's hands from the other.
    /// </summary>
    private void HangPadlock(List<Rope> ropes)
    {
        if (
            game!.lockManager?._curLocker is not { } padlock
            || ropes.FirstOrDefault(rope => rope.IsLocking()) is not { } locked
            || !heldByADoll.Contains(locked)
        )
            return;
        var hold = padlock.GetComponent<PadlockHold>() ?? padlock.Owner.AddComponent<PadlockHold>();
        (hold.rope, hold.height) = (locked, game.hangerManager!.Hight.Y - PadlockBelowTheBombs);
        hold.Follow();
    }

    private void BindToDoll(Rope rope, Doll doll, bool isLeft, float bombX)
    {
        heldByADoll.Add(rope);
        BindDollNut(rope, doll, isLeft);
        ResetBoomer(rope, bombX);
    }

    /// <summary>
    /// Re-arms the rope's bomb and, when it has one, hangs it below the doll's hand at the hanger's height, on a cord
    /// from the rope's held end.
    /// </summary>
    public void ResetBoomer(Rope rope, float x)
    {
        if (!rope.HaveBoomer() || rope.boomer is not { } bomb)
            return;
        rope.SetDollBoomerPos(new Vector3(x, game!.hangerManager!.Hight.Y, BombDepth));
        if (bomb.boomerRope is not { } cord)
            return;
        var hang = bomb.GetComponent<BombCord>() ?? bomb.Owner.AddComponent<BombCord>();
        (hang.rope, hang.cord) = (rope, cord.Transform);
        cord.SetActive(true);
        hang.Follow();
    }

    public void BindSimpleNut(Rope rope)
    {
        SetNut(rope, rope.nut!.Transform, dynamic: false);
        rope.ropeActor.ChangeStretchingScale(NutStretch);
        rope.nut.Owner.SetActive(true);
        if (rope.Transform.Find("anahtar")?.Owner is { } own)
            (rope.Key, rope.KeyRenderer) = (own, own.GetComponent<MeshRenderer>());
        rope.ResetKey();
        rope.ResetEndLength(hangsFromDoll: false);
    }

    /// <summary>Holds the rope's fixed end where it is, in the doll's hand, on the doll's body, which it pulls and is pulled by.</summary>
    public void BindDollNut(Rope rope, Doll doll, bool isLeft)
    {
        if (doll.body is not { } body)
            return;
        rope.ropeActor.ChangeStretchingScale(DollStretch);
        SetNut(rope, body.Transform, dynamic: true);
        doll.PassThrough(rope.ropePlugger.Owner);
        rope.nut?.Owner.SetActive(false);
        rope.knut?.Enabled = false;
        var isMan = doll == Hanger?.man;
        rope.isEnd -= isMan ? RefreshManEmoji : RefreshWomanEmoji;
        rope.isEnd += isMan ? RefreshManEmoji : RefreshWomanEmoji;
        var key = isLeft ? doll.anahtarleft : doll.anahtarright;
        rope.Key?.SetActive(false);
        rope.Key = key;
        rope.KeyRenderer = isLeft ? doll.LeftKeyRenderer : doll.RightKeyRenderer;
        var tint = game!.ropeManager!.ColorOf(rope.colorID);
        rope.KeyRenderer?.Tint = tint;
        if (isLeft)
            doll.SetleftColor(tint);
        else
            doll.SetrightColor(tint);
        rope.ResetKey();
        rope.ResetEndLength(hangsFromDoll: true);
    }

    /// <summary>Moves the rope's fixed end, the first and the third attachment, to a new holder where it is now.</summary>
    public static void SetNut(Rope rope, Transform target, bool dynamic)
    {
        var attachments = rope.ropeActor.Attachments;
        if (attachments.Count < 3)
            return;
        foreach (var attachment in new[] { attachments[0], attachments[2] })
        {
            attachment.Offset = target.InverseTransformPoint(rope.ropeActor.GetPosition(attachment.Particle));
            attachment.Target = target;
            attachment.Kind = dynamic ? AttachmentKind.Dynamic : AttachmentKind.Static;
            attachment.Compliance = dynamic ? DollCompliance : 0;
        }
    }

    private void RefreshManEmoji()
    {
        if (--mamCtn <= 0)
            Hanger?.RefreshManEmoji(true);
    }

    private void RefreshWomanEmoji()
    {
        if (--womamCtn <= 0)
            Hanger?.RefreshWoManEmoji(true);
    }
}
