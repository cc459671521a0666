namespace ChaseBoard;

public enum E_PointType
{
    Normal,

    /// <summary>Where the thief gets away.</summary>
    Exit,
}
