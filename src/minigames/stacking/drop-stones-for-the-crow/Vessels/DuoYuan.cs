namespace CrowDrinkWater;

/// <summary>
/// The surface ellipse of one section of a two-tube vessel: placed at the height of a fill fraction, as wide (and as
/// far across) as the vessel's outline is there, and coloured as clean water or poison.
/// </summary>
public sealed class DuoYuan : Component
{
    /// <summary>An ellipse sent to height 0 from below this disappears until its move is over.</summary>
    private const float NearBottom = 1;

    public DuoYuanKind kind;
    public int numtype = 6;
    public LayoutRect? yuana;

    /// <summary>For the base: the height of the full base; for the others: the ellipse's highest position.</summary>
    public float maxgao;

    /// <summary>For the tubes: the height of the full section.</summary>
    public float maxgaoss;

    private bool IsBase => kind == DuoYuanKind.A;

    private bool IsFlatTube => numtype == 10 && kind is DuoYuanKind.B or DuoYuanKind.C;

    public void Showset(float jindu, bool flag, float timenum)
    {
        if (yuana is null)
            return;
        yuana.Owner.SetActive(true);
        float height = IsBase ? maxgao * jindu : MathF.Min(maxgaoss * jindu, maxgao);
        var across = GetXzhou(jindu);
        float width = across.Y;
        yuana.SizeDelta = IsFlatTube
            ? new Vector2(width, width * SurfaceWidths.FlatRatio)
            : yuana.SizeDelta with
            {
                X = width,
            };
        if (yuana.GetComponent<Image>() is { } picture)
            picture.Color = flag
                ? (this.Manager()?.wateryuan ?? MyGameManager.CleanSurface)
                : (this.Manager()?.duyuan ?? MyGameManager.PoisonSurface);
        if (!IsBase && height == 0 && yuana.LocalPosition.Y < NearBottom)
            yuana.Owner.SetActive(false);
        var end = new Vector3(across.X, height, yuana.LocalPosition.Z);
        yuana.MoveLocalTo(end, timenum).OnComplete(() => Settled(jindu, height));
    }

    public void Hideyuan() => yuana?.Owner.SetActive(false);

    public Vector2 GetXzhou(float sjin) => SurfaceWidths.At(kind, numtype, sjin);

    public void Onset(int numtype) => this.numtype = numtype;

    public float Getgao() => numtype == 10 ? SurfaceWidths.FlatRatio : -1;

    private void Settled(float fraction, float height)
    {
        if (IsBase && fraction >= 1)
            Hideyuan();
        else if (!IsBase && height == 0)
            yuana?.Owner.SetActive(true);
    }
}
