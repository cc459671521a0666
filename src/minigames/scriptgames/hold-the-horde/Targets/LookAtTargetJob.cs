namespace xqhorde;

/// <summary>
/// For one slot: the nearest valid unit of the other side within the slot's lock distance. Ties go to the higher
/// slot, and a unit exactly at the lock distance counts.
/// </summary>
public struct LookAtTargetJob : IParallelJob
{
    public Vector3[] EnemyPositions;
    public Vector3[] SoldierPositions;
    public bool[] _soldierPositionsValidFlag;
    public bool[] _enemyPositionValidFlag;
    public float[] SoldierLockDis;
    public float[] EnemyLockDis;
    public int[] NearestEnemyIndices;
    public int[] NearestSoldierIndices;

    public readonly void Execute(int index)
    {
        if (_soldierPositionsValidFlag[index])
            NearestEnemyIndices[index] = Nearest(
                SoldierPositions[index],
                SoldierLockDis[index],
                EnemyPositions,
                _enemyPositionValidFlag
            );
        if (_enemyPositionValidFlag[index])
            NearestSoldierIndices[index] = Nearest(
                EnemyPositions[index],
                EnemyLockDis[index],
                SoldierPositions,
                _soldierPositionsValidFlag
            );
    }

    private static int Nearest(Vector3 from, float limit, Vector3[] others, bool[] valid)
    {
        int best = -1;
        for (int j = 0; j < others.Length; j++)
        {
            if (!valid[j])
                continue;
            float distance = Vector3.Distance(from, others[j]);
            if (distance <= limit)
                (best, limit) = (j, distance);
        }
        return best;
    }
}
