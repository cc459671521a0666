using System.Globalization;
using VirOzurur;

namespace Dadoveridoz;

/// <summary>A map: the zones where blobs start and drops are laid, the player's spawn points, and its obstacles.</summary>
public sealed class MapBehaviour : Component
{
    [Saveable]
    public sealed class EmptyZone
    {
        /// <summary>In the map's own space.</summary>
        public Vector3 pos;

        /// <summary>In world units, whatever the map's scale.</summary>
        public float radius;
    }

    public EmptyZone[] mEmptyZoneArr = [];
    public Transform? mPlayerBornTrans;

    [NotSaved]
    private List<Vector3>? mEnablePostList;

    public IReadOnlyList<Vector3> EnablePosList => mEnablePostList ?? [];

    public int GetZoneCount() => mEmptyZoneArr.Length;

    public Vector3 GetZoneCenterPos(int index) => Transform.TransformPoint(mEmptyZoneArr[index].pos);

    public float GetZoneRadius(int index) => mEmptyZoneArr[index].radius;

    public Vector3 GetRandomPlayerPos()
    {
        var born = mPlayerBornTrans!;
        return born.GetChild(WorldManager.Random.Range(0, born.ChildCount)).Position;
    }

    /// <summary>Once a map: the free squares of a grid of that step inside every zone, shuffled.</summary>
    public void PrepareEnablePos(float squareLength)
    {
        if (mEnablePostList is not null)
            return;
        mEnablePostList = [];
        for (int i = 0; i < mEmptyZoneArr.Length; i++)
            AddZonePositions(GetZoneCenterPos(i), GetZoneRadius(i), squareLength);
        mEnablePostList.Shuffle(WorldManager.Random);
    }

    /// <summary>Whether the square's four corners, a full side away from its middle on each axis, lie in the circle.</summary>
    public static bool IsSquareInCircle(Vector3 squarePos, float squareLength, Vector3 circlePos, float circleLength)
    {
        float s = squareLength;
        ReadOnlySpan<Vector2> corners = [new(-s, -s), new(-s, s), new(s, s), new(s, -s)];
        foreach (var corner in corners)
        {
            var point = new Vector3(squarePos.X + corner.X, squarePos.Y + corner.Y, squarePos.Z);
            if (Vector3.DistanceSquared(point, circlePos) > circleLength * circleLength)
                return false;
        }
        return true;
    }

    private void AddZonePositions(Vector3 centre, float radius, float step)
    {
        for (float y = centre.Y - radius + step; y < centre.Y + radius - step; y += step)
        for (float x = centre.X - radius + step; x < centre.X + radius - step; x += step)
        {
            var point = new Vector3(x, y, centre.Z);
            if (IsSquareInCircle(point, step, centre, radius) && WorldManager.IsClear(point, step))
                mEnablePostList!.Add(point);
        }
    }
}
