namespace ZovoDeruzir;

/// <summary>The defended line: an enemy that reaches it loses the level.</summary>
public sealed class FailTrigger : Component
{
    /// <summary>How deep the line's trigger reaches towards the enemies.</summary>
    public float depth = 0.5f;

    [NotSaved]
    private bool tripped;

    protected override void OnFrame()
    {
        if (tripped || RuvGame.GetMgr<ZovoDeruzirGameMgr>() is not { isProgressFinish: false } battle)
            return;
        if (
            !battle.enemyList.Any(enemy =>
                enemy != null && enemy.Alive && enemy.Position.Z <= Transform.Position.Z + depth
            )
        )
            return;
        tripped = true;
        Log.Info("fail game");
        battle.Fail();
    }

    protected override void OnEnable() => tripped = false;
}
