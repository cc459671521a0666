/*
 * One component serves three kinds of trap, told apart by thisXianJing. A touch passes the kind
 * and the transform to the warrior's OnTriggerXianJing, which decides what it costs him. The flame
 * thrower is timed in OnFrame, while the hammer is started on the first frame and then keeps
 * itself going through its tween's completion.
 */
namespace VazUza;

/// <summary>A trap: spikes cost levels, a flame thrower burns half the time, a hammer swings across the road.</summary>
public sealed class XianJing : Component, ITriggerEnter
{
    public const float FireSeconds = 1.5f;
    public const float SwingSeconds = 5;

    public XianJings thisXianJing;
    public ParticleEmitter? huo1;
    public ParticleEmitter? huo2;

    [NotSaved]
    public PlayerMove? player;

    /// <summary>
    /// Starts true, so a flame thrower is deadly during its first 1.5 seconds.
    /// </summary>
    [NotSaved]
    public bool isFireDoing = true;

    [NotSaved]
    public float timer;

    [NotSaved]
    public Vector3 startRotateBaiChui;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != AllTarget.player || other.Owner.GetComponent<PlayerMove>() is not { } warrior)
            return;
        Log.Info("碰到陷阱");
        player = warrior;
        // Tested at the moment of entry: a flame thrower in its pause does nothing to the warrior.
        if (thisXianJing == XianJings.pengHuoQi && !isFireDoing)
            return;
        warrior.OnTriggerXianJing(thisXianJing, Transform);
        if (thisXianJing == XianJings.jianCi && this.InScope<AudioManager>() is { } audio)
            audio.Start(audio.jianCiXianJing);
    }

    protected override void OnFirstFrame()
    {
        var angles = Transform.LocalEulerAngles;
        GameManagerVazUza.NormalizeEuler(ref angles);
        startRotateBaiChui = angles;
        // The hammer's starting angle sets the width of the swing: from 60 it goes to -60, then
        // back to 60, five seconds each way.
        if (thisXianJing == XianJings.baiChui)
            Swing(-angles.Z);
    }

    protected override void OnFrame()
    {
        if (thisXianJing != XianJings.pengHuoQi)
            return;
        timer += Time.Delta;
        if (timer > FireSeconds)
        {
            // The same limit serves both phases, so the flame is on for 1.5 seconds and off for
            // 1.5.
            timer = 0;
            isFireDoing = !isFireDoing;
            Burn(huo1);
            Burn(huo2);
        }
    }

    private void Burn(ParticleEmitter? flame)
    {
        if (flame is null)
            return;
        // Switching off only ends the looping and does not stop the emitter; switching on has to
        // play it again.
        flame.Loops = isFireDoing;
        if (isFireDoing)
            flame.Play();
    }

    /// <summary>
    /// The target has X and Y at 0, so only the Z angle carries the swing.
    /// </summary>
    private void Swing(float toZ) =>
        Transform
            .RotateLocalTo(new Vector3(0, 0, toZ), SwingSeconds)
            .WithEase(Ease.InOutQuad)
            .OnComplete(() => Swing(-toZ));
}
