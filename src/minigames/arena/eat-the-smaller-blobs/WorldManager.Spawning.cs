/*
 * Fills a match with blobs when it is set up, and with colourless drops then and during play.
 * InitAllPlayers needs the map made first; it places the player, then the rivals, each in its own
 * sector and tested against those already placed. CheckEmptyDropNum lays groups on the map's free
 * places, found by GetEnablePos, and records them in mEmptyGroupDict, while RemoveEmptyDrop takes
 * drops out again and so lets the next refill come due. The draws come from the match's Stream, so
 * their order is part of what a seed repeats.
 */
using System.Globalization;
using VirOzurur;

namespace Dadoveridoz;

// Placing the blobs, and laying the groups of colourless drops.
public sealed partial class WorldManager
{
    private const int CandidateTries = 20;
    private const float SpawnClearRadius = 5;
    /// <summary>
    /// The upper bound of a draw is left out, so names have 4 to 6 letters.
    /// </summary>
    private const int NameLengthFrom = 4;
    private const int NameLengthTo = 7;
    private const float FullTurn = 360;

    private void InitAllPlayers(LevelStaticItem row)
    {
        var centre = mMap!.GetZoneCenterPos(0);
        PlacePlayer(row.InitPoint);
        var (fewest, most) = StaticPool.Setting(KeyRivalCells).Pair;
        MakeRivals(GameDefine.EAIType.Simple, row.SimpleCounts);
        MakeRivals(GameDefine.EAIType.Normal, row.NormalCounts);
        MakeRivals(GameDefine.EAIType.Hard, row.HardCounts);
        // The rivals were added kind by kind and sectors go by list index, so without the shuffle
        // each kind would sit together on one side.
        mEnemyList.Shuffle(Stream);
        PlaceRivals(centre, fewest, most);
    }

    private void PlacePlayer(int startScore)
    {
        if (Take<PlayerBehaviour>(GameDefine.PREFAB_KEY_PLAYER) is not { } player)
            return;
        mPlayer = player;
        player.InitRole("Player", GameDefine.PLAYER_COLOR, 0);
        player.Transform.SetPositionAndRotation(mMap!.GetRandomPlayerPos(), Quaternion.Identity);
        mCameraMgr?.SetFollowTrans(player.Transform);
        var head = player.HeadPosition;
        // The head counts as one point of the score and each cell as one more. A score of 4 finds
        // three cells, at (1, 0), about (1.06, 1.06) and (0, 1) from the head; a score of 6 is not
        // in the table and walks 5 cells.
        if (PLAYER_POINT_DICT.TryGetValue(startScore, out var points))
            foreach (var (angle, distance) in points)
                player.AddCell(head + Quaternion.Euler(0, 0, angle) * (new Vector3(distance, 0, 0)), 1);
        else
            GrowOnWalk(player, startScore - 1);
    }

    /// <summary>
    /// Sets only the kind; name, colour and place wait for PlaceRivals, after the shuffle. A rival
    /// that cannot be made is skipped, so the list may be shorter than the counts asked.
    /// </summary>
    private void MakeRivals(GameDefine.EAIType type, int count)
    {
        for (int i = 0; i < count; i++)
            if (Take<EnemyBehaviour>(GameDefine.PREFAB_KEY_ENEMY) is { } enemy)
            {
                enemy.InitAI(type);
                mEnemyList.Add(enemy);
            }
    }

    private void PlaceRivals(Vector3 centre, int fewestCells, int mostCells)
    {
        if (mEnemyList.Count == 0)
            return;
        var placed = ListPoolStatic<RoleBehaviour>.Get();
        if (mPlayer is not null)
            placed.Add(mPlayer);
        float spacing = StaticPool.Setting(KeySpawnDistance).Param1;
        // Eight rivals get 45 degrees each, so the one at index 2 lands between 90 and 135. The
        // early return above keeps this from dividing by zero.
        float sector = FullTurn / mEnemyList.Count;
        float radius = mMap!.GetZoneRadius(0);
        var colours = ListPoolStatic<Color>.Get();
        for (int i = 0; i < mEnemyList.Count; i++)
        {
            var enemy = mEnemyList[i];
            var at = SpawnPoint(centre, radius, i * sector, sector, spacing, placed);
            // Each colour is taken out once drawn, so none repeats until the whole palette is used
            // and refilled.
            if (colours.Count == 0)
                colours.AddRange(GameDefine.ENEMY_COLOR_ARR);
            int pick = Stream.Range(0, colours.Count);
            var colour = colours[pick];
            colours.RemoveAt(pick);
            string name = GetRandomName(Stream.Range(NameLengthFrom, NameLengthTo));
            enemy.InitRole(name, colour, Stream.Range(0f, FullTurn));
            enemy.Transform.SetPositionAndRotation(at, Quaternion.Identity);
            GrowOnWalk(enemy, Stream.Range(fewestCells, mostCells));
            // Added only once placed and grown, so that later rivals keep their distance from it.
            placed.Add(enemy);
        }
        ListPoolStatic<Color>.Recycle(colours);
        ListPoolStatic<RoleBehaviour>.Recycle(placed);
    }

    /// <summary>A point of the rival's sector of the spawn zone, clear of the others; the last try is taken as it is.</summary>
    private Vector3 SpawnPoint(
        Vector3 centre,
        float radius,
        float sectorStart,
        float sector,
        float spacing,
        List<RoleBehaviour> placed
    )
    {
        var candidate = centre;
        for (int attempt = 1; attempt <= CandidateTries; attempt++)
        {
            float angle = float.DegreesToRadians(sectorStart + Stream.Range(0f, sector));
            float distance = Stream.Range(0f, radius);
            candidate = centre + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * distance;
            // The twentieth try skips the test, so a crowded zone still yields a point and the
            // loop ends.
            if (attempt == CandidateTries || IsFreeSpawn(candidate, spacing, placed))
                break;
        }
        return candidate;
    }

    /// <summary>
    /// Spacing is measured to heads, not cells, and squared on both sides: a spacing of 6 asks for
    /// at least 36.
    /// </summary>
    private static bool IsFreeSpawn(Vector3 candidate, float spacing, List<RoleBehaviour> placed) =>
        placed.TrueForAll(role => Vector3.DistanceSquared(role.HeadPosition, candidate) >= spacing * spacing)
        && World2D.OverlapCircle(candidate.AsVector2(), SpawnClearRadius).Length == 0;

    /// <summary>
    /// Each cell lies within one unit of the one before, so the body forms a chain: 4 points reach
    /// at most 4 units from the head. Zero points add nothing.
    /// </summary>
    private void GrowOnWalk(RoleBehaviour role, int points)
    {
        var at = role.HeadPosition;
        for (int i = 0; i < points; i++)
        {
            at += Stream.InsideUnitCircle.ToVector3();
            role.AddCell(at, 1);
        }
    }

    private T? Take<T>(string path)
        where T : Component => arena?.Make(path, Transform)?.GetComponent<T>();

    /// <summary>Lays new groups once few enough are left: as many as the level asks, and one more.</summary>
    public void CheckEmptyDropNum()
    {
        // Counts groups, not drops. With a ratio of 0.5 and a maximum of 10, nothing happens while
        // more than 5 groups are left; at 5 it lays up to 11.
        if (mMap is null || mEmptyGroupDict.Count > mCheckEmptyDropRatio * mMaxEmptyDropNum)
            return;
        var places = mMap.EnablePosList;
        int p = 0;
        while (mEmptyGroupDict.Count <= mMaxEmptyDropNum)
        {
            int size = Stream.Range(mMinEmptyDropCellNum, mMaxEmptyDropCellNum + 1);
            // The search goes on from the last place used and never turns back, so the loop ends
            // when the list runs out, even with fewer groups than wanted.
            p = GetEnablePos(p, 2);
            if (p >= places.Count)
                return;
            LayGroup(places[p], size);
            p++;
        }
    }

    private void LayGroup(Vector3 at, int size)
    {
        var group = ListPoolStatic<Drop>.Get();
        for (int i = 0; i < size; i++)
        {
            if (Take<Drop>(GameDefine.PREFAB_KEY_DROP) is not { } drop)
                break;
            drop.Transform.Position = at;
            // Drops come from a pool, and MakeRoleDrop may have given this one a cell's scale.
            drop.Transform.LocalScale = Vector3.One;
            (drop.Score, drop.GroupID) = (1, mEmptyGroupID);
            drop.SetEmptyDrop(Color.White);
            mEmptyDropDict[drop.Owner.Id] = drop;
            group.Add(drop);
            at += Stream.InsideUnitCircle.ToVector3();
        }
        // The key must be the GroupID that the drops were just given, as RemoveEmptyDrop finds the
        // group by it; only then does the number move on.
        mEmptyGroupDict[mEmptyGroupID++] = group;
    }

    /// <summary>
    /// Gives the index of the first usable place from posIndex on, or the list's Count when there
    /// is none, which callers must test before indexing.
    /// </summary>
    public int GetEnablePos(int posIndex, int length)
    {
        var places = mMap!.EnablePosList;
        for (int k = posIndex; k < places.Count; k++)
            if (IsClear(places[k], length) && !IsNearRole(places[k]) && !IsNearDropCell(places[k]))
                return k;
        return places.Count;
    }

    public bool IsNearRole(Vector3 pos)
    {
        // The cast comes before the product, so a large setting cannot overflow an int. A blob
        // exactly at the limit does not count as near.
        float limit = (float)mMinDisForEmptyAndPlayer * mMinDisForEmptyAndPlayer;
        if (mPlayer is { } player && Vector3.DistanceSquared(player.HeadPosition, pos) < limit)
            return true;
        return mEnemyList.Exists(enemy => Vector3.DistanceSquared(enemy.HeadPosition, pos) < limit);
    }

    public bool IsNearDropCell(Vector3 pos)
    {
        float limit = (float)mMinDisForEmptyAndPlayer * mMinDisForEmptyAndPlayer;
        foreach (var drop in mEmptyDropDict.Values)
            if (Vector3.DistanceSquared(drop.Transform.Position, pos) < limit)
                return true;
        foreach (var drop in mRoleDropDict.Values)
            if (Vector3.DistanceSquared(drop.Transform.Position, pos) < limit)
                return true;
        return false;
    }

    /// <summary>
    /// Takes a drop of either sort out of the records, without recycling its object. A group counts
    /// toward the refill until its last drop goes; its list then returns to the pool and must not
    /// be used again.
    /// </summary>
    public void RemoveEmptyDrop(Drop drop)
    {
        if (mEmptyGroupDict.TryGetValue(drop.GroupID, out var group))
        {
            group.Remove(drop);
            if (group.Count == 0)
            {
                ListPoolStatic<Drop>.Recycle(group);
                mEmptyGroupDict.Remove(drop.GroupID);
            }
        }
        mEmptyDropDict.Remove(drop.Owner.Id);
        mRoleDropDict.Remove(drop.Owner.Id);
    }
}
