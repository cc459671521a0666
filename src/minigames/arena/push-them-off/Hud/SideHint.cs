namespace DeriRovoz;

/// <summary>
/// A push goes only where the man faces, so a red man who stands at his side is out of its way however often the
/// finger lifts. The first time in an attempt that one stands there, the target line says to turn to him first.
/// </summary>
public sealed class SideHint : Component, IBrawlPart
{
    /// <summary>Middle to middle: a man this near would be met by the thrust if the man faced him.</summary>
    public const float Near = 2.2f;

    /// <summary>Farther off the way the man faces than this, the pad passes a man who stands so near.</summary>
    public const float OffFacing = 50;

    [NotSaved]
    private bool told;

    private Brawl? brawl;

    public void Join(Brawl brawl) => this.brawl = brawl;

    protected override void OnPhysicsStep()
    {
        if (brawl?.Level is not { } level)
            return;
        if (level.mGameState == GameState.Ready)
            told = false;
        if (
            told
            || level.mGameState != GameState.Playing
            || level.mPlayer is not { mState: PlayerState.Idle or PlayerState.Move } man
            || !level.CurWaveAI.Any(red => IsBeside(man, red))
        )
            return;
        told = true;
        level.mBattleView?.ShowTargetInFull(Texts.TurnToPush);
    }

    private static bool IsBeside(Player man, AIMan red)
    {
        if (red.mState is not (AIState.Idle or AIState.Move or AIState.BePush))
            return false;
        var way = (red.Transform.Position - man.Transform.Position).WithY(0);
        return way.Length() < Near && Vector3.Angle(way, man.Transform.Forward.WithY(0)) > OffFacing;
    }
}
