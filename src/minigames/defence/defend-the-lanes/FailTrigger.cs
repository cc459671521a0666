namespace ZovoDeruzir;

/// <summary>The defended line: an enemy whose hit box enters its trigger loses the level, once.</summary>
public sealed class FailTrigger : Component, ITriggerEnter
{
    public void OnTriggerEnter(Collider other)
    {
        var unit = other.Owner.GetComponentInParent<BaseUnit>();
        if (unit is null || unit.enemyType == EnemyType.None)
            return;
        Log.Info("fail game");
        this.Mgr<ZovoDeruzirGameMgr>()?.Fail(ZovoDeruzirGameMgr.BrokeThroughText);
        GetComponent<BoxCollider>()?.Enabled = false;
    }
}
