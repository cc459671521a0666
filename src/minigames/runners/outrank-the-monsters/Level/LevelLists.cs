/*
 * Moves parsed level sections into the managers that build the track and its items. Entries with
 * the same index in a section's lists describe one segment or item, so the lists of a section are
 * refilled together. Lengths are not compared here, and a manager that is not found has its
 * section skipped.
 */
namespace ZiDerOdeDare;

/// <summary>Copies the sections of a level file into the lists of the managers below a root.</summary>
public static class LevelLists
{
    public static void FillGround(GroundManager? ground, GroundData data, bool withScale)
    {
        if (ground is null)
            return;
        Refill(ground.lenList, data.lenList);
        Refill(ground.trackTypeList, data.trackTypeList);
        Refill(ground.posList, data.posList.Select(point => point.ToVector3()));
        // Without scales the manager's scaleList is left as it was, neither cleared nor refilled.
        if (!withScale)
            return;
        // A missing scale is a zero vector, which keeps the segment's own.
        Refill(
            ground.scaleList,
            data.scaleList.Count > 0
                ? data.scaleList.Select(point => point.ToVector3())
                : data.posList.Select(_ => Vector3.Zero)
        );
    }

    /// <summary>
    /// The search includes inactive objects, so a manager that is switched off is filled too.
    /// </summary>
    public static void FillItems(SceneObject root, GameData data)
    {
        if (root.GetComponentInChildren<MonsterManager>(includeInactive: true) is { } monsters)
        {
            Refill(monsters.posList, data.monsterData.posList.Select(point => point.ToVector3()));
            Refill(monsters.lvList, data.monsterData.lvList);
            Refill(monsters.increasedNumList, data.monsterData.increasedNumList);
            Refill(monsters.typeList, data.monsterData.typeList);
        }
        if (root.GetComponentInChildren<ObstacleManager>(includeInactive: true) is { } obstacles)
        {
            Refill(obstacles.posList, data.obstacleData.posList.Select(point => point.ToVector3()));
            Refill(obstacles.eulerAngleYList, data.obstacleData.eulerAngleYList);
            Refill(obstacles.typeList, data.obstacleData.typeList);
        }
        if (root.GetComponentInChildren<PropManager>(includeInactive: true) is { } props)
        {
            Refill(props.posList, data.propData.posList.Select(point => point.ToVector3()));
            Refill(props.eulerAngleList, data.propData.eulerAngleList.Select(point => point.ToVector3()));
            Refill(props.duringList, data.propData.duringList);
            Refill(props.typeList, data.propData.typeList);
        }
    }

    /// <summary>
    /// Keeps the target list itself and swaps its contents, so references to it stay valid. The
    /// source must not read from the target, as that is emptied before the source is enumerated.
    /// </summary>
    private static void Refill<T>(List<T> target, IEnumerable<T> source)
    {
        target.Clear();
        target.AddRange(source);
    }
}
