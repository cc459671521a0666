/*
 * Holds one cell's events and wall flag, and reports a touch with its transform and `eventSid`.
 * `PathFindingPlayer` looks the cell up by its name and reads the events to decide where a walk
 * ends.
 */
using Krin.Engine.Rendering;

namespace Krin.World;

/// <summary>One cell of a grid map, named by its column and row, with the events placed on it and its wall flag.</summary>
[Patchable]
public class MapGrid : Component
{
    private const int AutoEvents = 10;

    /// <summary>
    /// Nonzero ends a walk before this cell, unless the walk starts here.
    /// </summary>
    public int eventSid;
    /// <summary>
    /// A nonzero entry ends a walk on this cell, even at its start.
    /// </summary>
    public int[] autoEventSid = new int[AutoEvents];
    public int eventID;
    /// <summary>
    /// `GameManager.SetReachable` copies the grid's value here; the maze search reads the grid, not
    /// this.
    /// </summary>
    public int isWall;
    public Action<Transform, int>? onTouchItem;
    public Vector3 m_LocalScale;
    public SpriteRenderer? m_Renderer;
    public Transform? m_ScaleTransform;
    public Transform? m_Selected;

    public int ESid
    {
        get => eventSid;
        set => eventSid = value;
    }

    public int[] AutoSid
    {
        get => autoEventSid;
        set => autoEventSid = value;
    }

    public int eID
    {
        get => eventID;
        set => eventID = value;
    }

    public int IsWall
    {
        get => isWall;
        set => isWall = value;
    }

    public void OnTouched() => onTouchItem?.Invoke(Transform, eventSid);

    public void SetColor(Color color)
    {
        if (m_Renderer is not null)
            m_Renderer.Color = color;
    }

    protected override void OnCreate()
    {
        m_ScaleTransform = Transform;
        m_Renderer = Owner.GetComponent<SpriteRenderer>();
        m_LocalScale = Transform.LocalScale;
        m_Selected = null;
    }

    protected override void OnDisable() => m_Selected = MapKit.ReturnToPool(m_Selected);
}
