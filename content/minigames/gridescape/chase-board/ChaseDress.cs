using ChaseBoard;

namespace Krin.Content.ChaseBoard;

/// <summary>
/// How a chase game dresses the board: its words, its pictures and sounds, and the kinds of its pieces and turn
/// controller. The town of the police and the thief is the plain one.
/// </summary>
public class ChaseDress
{
    public virtual string Tips => "Drag a police officer to a glowing point. Leave the thief no way out!";

    /// <summary>The line under the board on a level.</summary>
    public virtual string TipsOf(int level) => Tips;

    public virtual string FailText => "The thief got away!";

    /// <summary>The line under the board while the thief can reach no way out.</summary>
    public virtual string CorneringTips =>
        "All ways out are blocked: now close in until the thief has nowhere to step.";

    /// <summary>The line under the board while the thief can reach no way out but no play of the police is sure to corner him within a few moves.</summary>
    public virtual string StuckTips =>
        "All ways out are blocked, but no sure catch is in sight: close in with care, or tap the orange arrow to start again.";

    /// <summary>The line under the board once no play of the police can corner the thief any more.</summary>
    public virtual string NoWayLeftTips =>
        "From here the thief can no longer be cornered: tap the orange arrow to start again.";
    public virtual Sprite Backdrop => Art.Backdrop(Palette.Grass.Lighter(0.2f), Palette.Leaf);
    public virtual Sprite Police => BoardArt.Police;
    public virtual Sprite Thief => BoardArt.Thief;
    public virtual Sprite Grandma => BoardArt.Grandma;
    public virtual Sprite Caught => BoardArt.Caught;
    public virtual Sprite GotAway => BoardArt.GotAway;

    public virtual IReadOnlyList<SoundClip> Sounds =>
        [Content.Sounds.Step, Content.Sounds.Pop, Content.Sounds.Win, Content.Sounds.Lose];

    public virtual GameManager NewGameManager() => new();

    public virtual PlayerController NewPolice() => new();

    public virtual AIController NewAi() => new();

    /// <summary>Adds what the piece wears beyond its picture.</summary>
    public virtual void DressPolice(Template piece, int index) { }

    public virtual void DressThief(Template piece) { }

    public virtual void DressGrandma(Template piece) { }

    /// <summary>The level's guide, if it has one, over the board and the panel; only the question that back asks goes over it.</summary>
    public virtual Template? Guide(int level, GameManager game) => null;
}
