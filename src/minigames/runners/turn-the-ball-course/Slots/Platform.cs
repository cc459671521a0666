/*
 * Works out how an operation slot changes the stack and how it looks. When the stack lands,
 * BallCtrl reads IsBounce and ChangeNum, which leaves the sum to Arithmetic. setText and
 * setPlatformType bring the label and the visible shape into line with the fields, so call them
 * again after changing num, mCalType or mType.
 */
namespace BallCourse;

/// <summary>An operation platform: its label says what it does to the count, its shape how the stack leaves it.</summary>
public sealed class Platform : BaseHit
{
    public CalType mCalType = CalType.None;
    public int num = 5;
    public PlatformType mType = PlatformType.MidW;
    public Color NormalColor = Color.White;
    public Color HitColor = Color.White;
    public Color Text_BuffColor = Color.White;
    public Color Text_DeBuffColor = Color.White;
    public Text3D? textNum;
    public SceneObject? Obj_LongW;
    public SceneObject? Obj_ShortW;
    public SceneObject? Obj_MidW;
    public SceneObject? Obj_BounceMid;
    public SceneObject? Obj_BounceShort;
    public SceneObject? Obj_BounceLong;

    /// <summary>
    /// Relies on the bounce kinds standing side by side in PlatformType.
    /// </summary>
    public bool IsBounce => mType is >= PlatformType.BounceMid and <= PlatformType.BounceLong;

    public SceneObject? Shape =>
        mType switch
        {
            PlatformType.LongW => Obj_LongW,
            PlatformType.ShortW => Obj_ShortW,
            PlatformType.MidW => Obj_MidW,
            PlatformType.BounceMid => Obj_BounceMid,
            PlatformType.BounceShort => Obj_BounceShort,
            _ => Obj_BounceLong,
        };

    /// <summary>
    /// Gives the difference, not the new count: 7 balls give +7 for x2 and -4 for ÷2, as 7 / 2
    /// rounds down to 3.
    /// </summary>
    public int ChangeNum(int curNum) => Arithmetic.Change(mCalType, num, curNum);

    public void setText()
    {
        // The operation carries the sign: Minus with num at -5 would otherwise add 5 balls.
        num = Math.Abs(num);
        if (textNum is null)
            return;
        textNum.Text = Arithmetic.Label(mCalType, num);
        textNum.Color = Arithmetic.Lowers(mCalType) ? Text_DeBuffColor : Text_BuffColor;
    }

    public void setPlatformType()
    {
        foreach (
            var shape in (SceneObject?[])
                [Obj_LongW, Obj_ShortW, Obj_MidW, Obj_BounceMid, Obj_BounceShort, Obj_BounceLong]
        )
            shape?.SetActive(false);
        Shape?.SetActive(true);
    }

    public override void onHit()
    {
        if (Shape is not { } shape)
            return;
        Recolour(shape, HitColor);
        // The animator is looked for on the shape's first child, so the order of the children
        // matters.
        if (IsBounce && shape.Transform.ChildCount > 0)
            shape.Transform.GetChild(0).Owner.GetComponent<Animator>()?.Play("Bounce", 0);
    }
}
