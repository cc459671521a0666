using System.Globalization;

namespace DeriRovoz;

/// <summary>
/// How many red men of the current wave are still up, at the top of the screen: the men stand round a player who does
/// not push, and nothing else says what is left before the way on opens. Hidden once none is left.
/// </summary>
public sealed class MenLeft : Component, IBrawlPart
{
    public SceneObject? Group;
    public Label? Count;

    private Brawl? brawl;

    public void Join(Brawl brawl) => this.brawl = brawl;

    protected override void OnFrame()
    {
        int up = brawl?.Level is { mPlayer: not null } level
            ? level.CurWaveAI.Count(man => man.mState != AIState.Die)
            : 0;
        Group?.SetActive(up > 0);
        Count?.Text = $"{Texts.Get(Texts.MenLeft)}: {up.ToString(CultureInfo.InvariantCulture)}";
    }
}
