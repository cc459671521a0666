/*
 * Onset gives a tower its hit points and digit renderers; after that each SubHp lowers hpnum,
 * redraws the number and restarts a short pulse in scale. The pulse's completion calls Fallen,
 * which does nothing while points remain, and otherwise hides the tower and has PaoTaiScr test for
 * the end. Onset has to come before the first hit, since it overwrites hpnum.
 */
using System.Collections.Immutable;

namespace CardLanes;

/// <summary>One tower: it counts down its hit points, shows them as 3D digits, and falls at 0.</summary>
public sealed class PaoOneScr : Component
{
    private const float Pulse = 1.2f;
    private const float PulseSeconds = 0.4f;
    private const float HitSoundSeconds = 1;

    // A figure fills about three fifths of its square, so neighbours stand closer than a square apart and read as
    // one number.
    private static readonly ImmutableArray<(ImmutableArray<float> X, Vector3 Scale)> Layouts =
    [
        ([0], new Vector3(0.427f, 0.7f, 0.581f)),
        ([-0.52f, 0.52f], new Vector3(0.305f, 0.5f, 0.415f)),
        ([-0.62f, 0, 0.62f], new Vector3(0.183f, 0.3f, 0.249f)),
    ];

    public int hpnum = 99;
    public Material[] materss = [];
    public Transform? shuzi;
    public MeshRenderer?[] renders = new MeshRenderer?[3];

    private ValueTween<Vector3>? pulse;

    /// <summary>
    /// Call it once per tower: with shuzi set, each call makes two more copies of the digit, placed
    /// under the digit's own parent so that the offsets in Layouts mean the same for all three.
    /// </summary>
    public void Onset(int hp)
    {
        hpnum = hp;
        if (shuzi is not null)
        {
            renders[0] = shuzi.GetComponent<MeshRenderer>();
            for (int place = 1; place < 3; place++)
                renders[place] = shuzi.Owner.Instantiate(shuzi.Parent).GetComponent<MeshRenderer>();
        }
        ShowHp();
    }

    /// <summary>
    /// True while the tower still stands, despite the name.
    /// </summary>
    public bool GetFall() => hpnum > 0;

    public void SubHp(int subhp)
    {
        hpnum -= subhp;
        if (hpnum < 1)
        {
            // Held at 0 so that ShowHp never gets a negative number from a hit: 3 points less 5
            // leaves 0, not -2.
            hpnum = 0;
            this.Sounds()?.PlaySoundByType(SoundType.tahui, false, Transform, 1);
        }
        else
            PlayHitSound();
        ShowHp();
        // The earlier pulse is ended first, or two tweens would write the same scale.
        pulse?.Kill();
        Transform.LocalScale = new Vector3(Pulse);
        pulse = Tweens.To(() => Transform.LocalScale, value => Transform.LocalScale = value, Vector3.One, PulseSeconds);
        pulse.OnComplete(Fallen);
    }

    /// <summary>Every hit its own source, so that hits never cut each other off.</summary>
    private void PlayHitSound()
    {
        var holder = new SceneObject("Hit Sound");
        holder.Transform.SetParent(Transform, false);
        this.Sounds()?.PlaySoundByType(SoundType.tashan, false, holder.Transform, 1);
        // The tween is used as a timer: when its second is up, the holder is destroyed together
        // with its sound source.
        Tweens
            .To(
                () => holder.Transform.LocalScale,
                value => holder.Transform.LocalScale = value,
                Vector3.One,
                HitSoundSeconds
            )
            .OnComplete(() => holder.DestroyNow());
    }

    /// <summary>
    /// Runs as a pulse completes, so a tower at 0 stays in view for its last 0.4 seconds before it
    /// is hidden.
    /// </summary>
    private void Fallen()
    {
        if (hpnum >= 1)
            return;
        Owner.SetActive(false);
        this.Battle()?.cjcontrol?.paotaiscr?.GeiOver();
    }

    /// <summary>One, two or three digits, centred; nothing from 1000 up.</summary>
    public void ShowHp()
    {
        foreach (var place in renders)
            place?.Owner.SetActive(false);
        int digits =
            hpnum < 10 ? 1
            : hpnum < 100 ? 2
            : hpnum < 1000 ? 3
            : 0;
        if (digits == 0 || renders[0] is not { } first)
            return;
        var (xs, scale) = Layouts[digits - 1];
        string text = hpnum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // With 57 points the 5 goes to x -0.52 and the 7 to x 0.52, each using its own value as
        // the index into materss.
        for (int place = 0; place < digits; place++)
        {
            if (renders[place] is not { } digit)
                continue;
            var at = digit.Transform.LocalPosition;
            digit.Transform.LocalPosition = new Vector3(xs[place], first.Transform.LocalPosition.Y, at.Z);
            digit.Transform.LocalScale = scale;
            int value = text[place] - '0';
            if (value < materss.Length)
                digit.SharedMaterial = materss[value];
            digit.Owner.SetActive(true);
        }
    }
}
