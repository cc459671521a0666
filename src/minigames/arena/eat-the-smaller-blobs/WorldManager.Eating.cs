/*
 * Settles each contact between two blobs by the same path: Beats picks the winner, the lost head
 * or cell is remade as a drop, and StartAttract sends that drop to the winner. A touched head that
 * loses costs the whole blob, so TriggerEaten follows; a cell that loses is only bitten off. Drops
 * made here go into mRoleDropDict, which OnLateFrame walks to move them. TriggerEaten also clears
 * mPlayer or shortens mEnemyList, and OnFrame reads the end of the match from those two.
 */
using System.Globalization;
using VirOzurur;

namespace Dadoveridoz;

// Who eats whom when two blobs touch, and what the rivals ask of the world.
public sealed partial class WorldManager
{
    /// <summary>The bigger blob wins; at equal scores only the player's blob wins, so between rivals the second does.</summary>
    public static bool Beats(RoleBehaviour a, RoleBehaviour b) =>
        a.TotalScore > b.TotalScore || (a.TotalScore == b.TotalScore && a is PlayerBehaviour);

    /// <summary>The count-down is a truce: blobs placed side by side bite and swallow nothing before Go.</summary>
    private bool InTruce => CurGameState == GameDefine.EGameState.Ready;

    public void TriggerRoleAndRole(RoleBehaviour roleA, RoleBehaviour roleB)
    {
        if (InTruce)
            return;
        var (winner, loser) = Beats(roleA, roleB) ? (roleA, roleB) : (roleB, roleA);
        DropFromHead(loser).StartAttract(winner, winner.Transform);
        TriggerEaten(winner, loser);
    }

    public void TriggerRoleAndCell(RoleBehaviour role, Cell cell)
    {
        if (InTruce)
            return;
        var owner = cell.Owner!;
        // Between rivals at equal scores Beats is false, so the cell's owner swallows the blob
        // whose head touched it: 5 against 5 costs the toucher everything. The player wins such a
        // tie from either side.
        if (Beats(role, owner))
        {
            BiteOff(cell).StartAttract(role, role.Transform);
            return;
        }
        DropFromHead(role).StartAttract(owner, cell.Transform);
        TriggerEaten(owner, role);
    }

    public void TriggerCellAndCell(Cell cellA, Cell cellB)
    {
        if (InTruce)
            return;
        var (a, b) = (cellA.Owner!, cellB.Owner!);
        if (Beats(a, b))
            BiteOff(cellB).StartAttract(a, cellA.Transform);
        else
            BiteOff(cellA).StartAttract(b, cellB.Transform);
    }

    public void TriggerEaten(RoleBehaviour atk, RoleBehaviour def)
    {
        // Copied as plain values before BeEaten, so the drops made below do not depend on what
        // becomes of the cells. RoleColor and PlayerName are still read afterwards, so BeEaten has
        // to leave them.
        var cells = ListPoolStatic<(Vector3 Position, Vector3 Scale, Quaternion Rotation, int Score)>.Get();
        foreach (var cell in def.CellList)
            cells.Add((cell.Transform.Position, cell.Transform.LocalScale, cell.Transform.Rotation, cell.Score));
        atk.AddEaten();
        def.BeEaten();
        mLastSwallower = atk;
        // Holds the latest swallow only, and without the head's drop, which is already on its way.
        // These drops lie where the cells were until ReelInTheLastBody pulls them in at the
        // match's end.
        mLastBody.Clear();
        foreach (var (position, scale, rotation, score) in cells)
            mLastBody.Add(MakeRoleDrop(position, scale, rotation, score, def.RoleColor));
        ListPoolStatic<(Vector3, Vector3, Quaternion, int)>.Recycle(cells);
        if (def is EnemyBehaviour enemy)
            mEnemyList.Remove(enemy);
        // A null mPlayer is what makes OnFrame declare the match lost.
        if (def == mPlayer)
        {
            mPlayer = null;
            mCameraMgr?.ClearFollowTrans();
        }
        if (atk is PlayerBehaviour)
            arena?.Ui.PlayEatTip(def.PlayerName, def.RoleColor);
    }

    /// <summary>The nearest other blob by its head, the player's first at equal distances; size does not count.</summary>
    public RoleBehaviour? GetClosestTargetRole(RoleBehaviour role)
    {
        RoleBehaviour? best = null;
        float bestDistance = float.MaxValue;
        var head = role.HeadPosition;
        if (mPlayer is { } player && player != role)
            (best, bestDistance) = (player, Vector3.DistanceSquared(player.HeadPosition, head));
        foreach (var enemy in mEnemyList)
        {
            if (enemy == role)
                continue;
            float distance = Vector3.DistanceSquared(enemy.HeadPosition, head);
            // The strict comparison keeps the earlier blob at equal distances; the null test
            // admits the first rival when no player was taken.
            if (best is null || distance < bestDistance)
                (best, bestDistance) = (enemy, distance);
        }
        return best;
    }

    public Drop? GetRandomDrop()
    {
        if (mEmptyDropDict.Count == 0)
            return null;
        return mEmptyDropDict.Values.ElementAt(Stream.Range(0, mEmptyDropDict.Count));
    }

    /// <summary>
    /// Knows the colourless drops only: the id of a drop that came from a blob gives null.
    /// </summary>
    public Drop? GetDropByID(int id) => mEmptyDropDict.GetValueOrDefault(id);

    public RoleBehaviour? GetRoleByID(int id)
    {
        if (mPlayer is { } player && player.Owner.Id == id)
            return player;
        return mEnemyList.Find(enemy => enemy.Owner.Id == id);
    }

    private Drop DropFromHead(RoleBehaviour role) =>
        MakeRoleDrop(
            role.HeadPosition,
            role.Transform.LocalScale,
            role.Transform.Rotation,
            role.HeadScore,
            role.RoleColor
        );

    /// <summary>
    /// Reads the cell's place, scale and score before DropCell takes it from its owner, then lays
    /// an unrotated drop there.
    /// </summary>
    private Drop BiteOff(Cell cell)
    {
        var owner = cell.Owner!;
        var (position, scale, score) = (cell.Transform.Position, cell.Transform.LocalScale, cell.Score);
        owner.DropCell(cell);
        return MakeRoleDrop(position, scale, Quaternion.Identity, score, owner.RoleColor);
    }

    /// <summary>
    /// Needs the arena handed over by Join, since Take gives null without it.
    /// </summary>
    private Drop MakeRoleDrop(Vector3 position, Vector3 scale, Quaternion rotation, int score, Color colour)
    {
        var drop = Take<Drop>(GameDefine.PREFAB_KEY_DROP)!;
        drop.Transform.SetPositionAndRotation(position, rotation);
        drop.Transform.LocalScale = scale;
        drop.Score = score;
        drop.SetEmptyDrop(colour);
        mRoleDropDict[drop.Owner.Id] = drop;
        return drop;
    }
}
