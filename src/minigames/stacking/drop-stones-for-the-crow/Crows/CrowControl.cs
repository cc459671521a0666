/*
 * Runs a crow's turn as a small state machine: StarMove fixes the curve and sets isdong, OnFrame
 * advances the flight by that state, and delayed calls cover the waits between flights. The calls
 * run in a fixed order: MakeMaterial, FlyBack, then LetGo once the hover ends. The flights share
 * num, tiaodian and mubiao, so the way back retraces toward the same control point. A turn ends in
 * StepAside, whose branches each report to the scene through MoveOver. At the default speed, the
 * time from take-off to release is about 0.4 + 0.4 + 0.4 + 0.5 = 1.7 seconds.
 */
namespace CrowDrinkWater;

/// <summary>
/// A side's crow: it flies in an arc to the picked button, takes a piece of material, flies back over its vessel,
/// hovers, lets the material go and steps aside; then the scene controller passes the turn.
/// </summary>
public sealed class CrowControl : Component
{
    public const int Resting = 0;
    public const int ToButton = 1;
    public const int ToVessel = 2;
    public const int Hovering = 3;

    private const float ArcSide = 300;
    private const float ArcDrop = 200;
    private const float AboveButton = 70;
    /// <summary>
    /// Must stay shorter than FliesBackAfter, so that the piece is on the beak before the crow sets
    /// off.
    /// </summary>
    private const float MakesMaterialAfter = 0.25f;
    private const float FliesBackAfter = 0.4f;
    private const float HoversFor = 0.5f;

    /// <summary>Crows closer than this after a drop: the one that dropped steps outward first.</summary>
    private const float Crowded = 200;

    private const float StepOutward = 100;
    private const float StepSeconds = 0.4f;
    private static readonly Vector2 LeftStep = new(150, 20);
    private static readonly Vector2 RightStep = new(150, -160);
    private const float SteppingSeconds = 0.2f;

    private const string TakenSound = "3";
    private const string TrappedSound = "4";
    private const string ReleasedSound = "8";

    public Vector3 qidian;
    public bool isleft;
    public Vector3 tiaodian;
    /// <summary>
    /// Curve progress per second: at 2.5 a flight takes 1 / 2.5 = 0.4 seconds, whatever the
    /// distance.
    /// </summary>
    public float speednum = 2.5f;
    public Vector3 mubiao;
    public Vector3 endpos;
    public int isdong;
    /// <summary>
    /// Progress along the curve, 0 to 1: it climbs on the way to the button and falls on the way
    /// back, so FlyToVessel relies on FlyToButton leaving it at 1.
    /// </summary>
    public float num;
    public int typenum;
    public Transform? zuiba;

    [NotSaved]
    public CaiLiao? jiadewu;

    [NotSaved]
    public Skeleton2D? ani;

    /// <summary>
    /// Picks the vessel and the scene call that receives the piece; isleft only mirrors the
    /// movements.
    /// </summary>
    public bool ispalyer = true;
    public SceneObject? sanjiao;
    public SceneObject? huangguang;
    public bool iskun;

    private MyGameManager? Game => this.Manager();

    private CjControle? Scene => Game?.cjcontrol;

    /// <summary>Whether the crow is on a flight or about to set off again.</summary>
    public bool IsBusy => isdong != Resting || IsCallPending();

    public void StarMove(float x, float y, float z)
    {
        Play(CrowClips.Flying);
        qidian = Transform.Position;
        // Read once at take-off, so a vessel that moves during the flight is not followed; without
        // a scene the crow returns to where it started.
        endpos = ispalyer ? Scene?.GetPlayerPing() ?? qidian : Scene?.GetAIPing() ?? qidian;
        // The control point lies outward and below the start: a left crow at (500, 900) gets (200,
        // 700).
        tiaodian = new Vector3(qidian.X + (isleft ? -ArcSide : ArcSide), qidian.Y - ArcDrop, qidian.Z);
        mubiao = new Vector3(x, y + AboveButton, z);
        num = 0;
        isdong = ToButton;
    }

    public void Caozuo() => sanjiao?.SetActive(true);

    public void NoCaozuo() => sanjiao?.SetActive(false);

    public void OnOver() => huangguang?.SetActive(true);

    public void PlayKun()
    {
        // A repeated call must not restart the clip or the sound.
        if (iskun)
            return;
        Game?.sounds?.PlayUI(TrappedSound);
        Play(CrowClips.Trapped);
        iskun = true;
    }

    public void JieKun()
    {
        // Without this check, releasing a crow that is not trapped would cut its current clip
        // short with the rest clip.
        if (!iskun)
            return;
        iskun = false;
        Game?.sounds?.PlayUI(ReleasedSound);
        Play(CrowClips.Rest);
    }

    public bool GetKun() => iskun;

    protected override void OnFirstFrame()
    {
        if (Transform.ChildCount > 0)
            ani = Transform.GetChild(0).GetComponent<Skeleton2D>();
        Play(CrowClips.Rest);
        if (Transform.Parent?.Parent is { } above)
            Transform.SetParent(above, keepWorldPose: true);
        huangguang?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (isdong == ToButton)
            FlyToButton(Time.Delta);
        else if (isdong == ToVessel)
            FlyToVessel(Time.Delta);
        else if (isdong == Hovering)
            HoldMaterial();
    }

    private void FlyToButton(float seconds)
    {
        num += seconds * speednum;
        // A long frame can overshoot: 0.5 s × 2.5 gives 1.25, which would put the crow past the
        // button.
        if (num > 1)
            num = 1;
        Transform.Position = MyGameManager.quardaticBezier(num, qidian, tiaodian, mubiao);
        if (num < 1)
            return;
        // Stops OnFrame from moving the crow while it takes the piece; the two pending calls keep
        // IsBusy true meanwhile.
        isdong = Resting;
        Play(CrowClips.Taking);
        CallLater(nameof(MakeMaterial), MakesMaterialAfter);
        CallLater(nameof(FlyBack), FliesBackAfter);
    }

    private void FlyToVessel(float seconds)
    {
        num -= seconds * speednum;
        if (num < 0)
        {
            num = 0;
            Transform.Position = endpos;
            HoldMaterial();
            isdong = Hovering;
            Play(CrowClips.LettingGo);
            CallLater(nameof(LetGo), HoversFor);
            return;
        }
        // With endpos in place of qidian, progress 1 is still the button and 0 is now the vessel.
        Transform.Position = MyGameManager.quardaticBezier(num, endpos, tiaodian, mubiao);
        HoldMaterial();
    }

    /// <summary>
    /// Any early return leaves jiadewu null; the crow still flies back, and LetGo then hands
    /// nothing over.
    /// </summary>
    private void MakeMaterial()
    {
        var picked = Game?.LastPicked;
        if (picked is null || Game?.uikongzhi is not { } panel)
            return;
        picked.AniPlay();
        var (type, count) = picked.ReturnType() is var kind ? ((int)kind.X, (int)kind.Y) : default;
        Game?.sounds?.PlayUI(TakenSound);
        var template = panel.TemplateOf(type);
        if (template is null)
            return;
        var copy = template.Instantiate(Transform);
        copy.Transform.SetAsFirstSibling();
        var material = copy.GetComponent<CaiLiao>()!;
        // A count of 0 makes GetLiang return 0: two stones give 7.5 × 2 = 15, but nothing once
        // rushuino has reached 2.
        material.OnsetType(type, (Scene?.rushuino ?? 0) >= 2 ? 0 : count);
        copy.Transform.LocalScale = Vector3.One;
        material.Carry();
        copy.SetActive(true);
        jiadewu = material;
        typenum = type;
        HoldMaterial();
    }

    private void FlyBack()
    {
        Play(CrowClips.Carrying);
        isdong = ToVessel;
    }

    private void HoldMaterial()
    {
        if (jiadewu is not null && zuiba is not null)
            jiadewu.Transform.Position = zuiba.Position;
    }

    private void LetGo()
    {
        isdong = Resting;
        if (jiadewu is { } material && Scene is { } scene)
        {
            if (ispalyer)
                scene.PlayerAddCaiLiao(material);
            else
                scene.AddCaiLiao(material);
        }
        // Forgetting the piece keeps HoldMaterial from pulling it back to the beak on a later
        // flight.
        jiadewu = null;
        StepAside();
    }

    private void StepAside()
    {
        var other = ispalyer ? Scene?.AiCrow : Scene?.myCrow;
        var here = Transform.Position;
        // With no other crow the distance is the largest float, so the crowded branch is skipped.
        float apart = other is null ? float.MaxValue : Vector2.Distance(here.XY, other.Transform.Position.XY);
        if (apart < Crowded)
        {
            Play(CrowClips.Flying);
            // Crows at x = 0 and x = 150 are 150 apart, under 200; the left one moves to -100,
            // leaving 250.
            var outward = here with { X = here.X + (isleft ? -StepOutward : StepOutward) };
            Transform.MoveTo(outward, StepSeconds).OnComplete(() => Stepped(CrowClips.Rest));
            return;
        }
        Play(CrowClips.Rest);
        if (Game?.Row.typenum == VesselLayouts.SteppingType)
        {
            var step = isleft ? LeftStep : RightStep;
            Transform.MoveTo(here + new Vector3(step, 0), SteppingSeconds).OnComplete(() => Stepped(null));
            return;
        }
        Scene?.MoveOver();
    }

    /// <summary>
    /// Runs when a sidestep ends, so the turn passes only after the move; a null clip leaves the
    /// current one playing.
    /// </summary>
    private void Stepped(string? clip)
    {
        Scene?.MoveOver();
        if (clip is not null)
            Play(clip);
    }

    /// <summary>
    /// An unloaded skeleton or an unknown clip name leaves the animation as it is. LettingGo and
    /// Trapped never loop; other clips follow their own loop flag.
    /// </summary>
    private void Play(string clip)
    {
        if (ani?.Clips.Find(known => known.Name == clip) is not { } found)
            return;
        bool once = clip is CrowClips.LettingGo or CrowClips.Trapped;
        ani.Play(clip, loops: !once && found.Loops);
    }
}
