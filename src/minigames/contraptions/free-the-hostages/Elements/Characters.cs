namespace DuZuziraDoveviz;

/// <summary>One clip of a character, with the pose its model eases to when it starts and the face it shows.</summary>
[Saveable]
public struct ClipWithRootMotion
{
    /// <summary>The clip's name in the character's clip player.</summary>
    public string c;
    public Vector3 localPos;
    public Vector3 localEuler;
    public int mouth;
    public int eyes;
}

/// <summary>What the two characters share: their clips, played with a short ease of the model to the clip's pose.</summary>
public abstract class Character : EleMonoProgress
{
    private const float EaseSeconds = 0.2f;

    public ClipPlayer? animPlayer;
    public List<ClipWithRootMotion> clips = [];
    public int defaultAnimIndex;
    public Collider? col1;
    public Collider? col2;
    public Ele_Hat? hat;

    /// <summary>Plays the clip of an entry and eases the model to its pose.</summary>
    protected ClipState? PlayClip(int index)
    {
        if (index < 0 || index >= clips.Count || animPlayer == null)
            return null;
        var entry = clips[index];
        var state = animPlayer.CrossFade(entry.c, 0.1f);
        var model = animPlayer.Transform;
        Tweens.To(() => model.LocalEulerAngles, value => model.LocalEulerAngles = value, entry.localEuler, EaseSeconds);
        Tweens.To(() => model.LocalPosition, value => model.LocalPosition = value, entry.localPos, EaseSeconds);
        return state;
    }

    /// <summary>The index of the first entry whose clip has the name, or -1.</summary>
    protected int IndexOf(string name) =>
        clips.FindIndex(entry => string.Equals(entry.c, name, StringComparison.Ordinal));

    protected static void Switch(Collider? collider, bool on) => collider?.Enabled = on;

    protected void GruntOnce(ref bool grunted)
    {
        if (grunted)
            return;
        grunted = true;
        Feel.Sound(this, string.Format("Grunt {0}", Rng.Range(4, 6)), 3);
    }
}
