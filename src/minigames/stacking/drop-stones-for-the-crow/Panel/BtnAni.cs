namespace CrowDrinkWater;

/// <summary>A material button's icon, which rolls through random icons to the new one after a refresh.</summary>
public sealed class BtnAni : Component
{
    private const float RollDistance = 110;
    private const float RollSeconds = 0.2f;

    /// <summary>The rolling strip, the front icon and the one behind it.</summary>
    public Transform? obg;
    public Image? obg1;
    public Image? obg2;

    private IReadOnlyList<Sprite> Icons => this.Manager()?.uikongzhi?.imgs ?? [];

    public void ShowCai(int t)
    {
        if (obg1 is not null && t >= 0 && t < Icons.Count)
            obg1.Sprite = Icons[t];
    }

    /// <summary>Two random icons roll past, then the material's own.</summary>
    public void ShowShuaCai(int t)
    {
        SetNext(RandomIcon());
        Roll(() =>
        {
            TakeNext(RandomIcon());
            Roll(() =>
            {
                TakeNext(t >= 0 && t < Icons.Count ? Icons[t] : null);
                Roll(() =>
                {
                    Lift();
                    ShowCai(t);
                });
            });
        });
    }

    private Sprite? RandomIcon() =>
        Icons.Count == 0 ? null : Icons[Rng.Range(0, Math.Min(MaterialKind.Kinds, Icons.Count))];

    private void SetNext(Sprite? icon) => obg2?.Sprite = icon;

    /// <summary>The front takes the icon behind it, the next icon comes behind, and the strip goes back up.</summary>
    private void TakeNext(Sprite? icon)
    {
        obg1?.Sprite = obg2?.Sprite;
        SetNext(icon);
        Lift();
    }

    private void Lift()
    {
        if (obg is not null)
            obg.LocalPosition += new Vector3(0, RollDistance, 0);
    }

    private void Roll(Action then)
    {
        if (obg is null)
        {
            then();
            return;
        }
        obg.MoveLocalYTo(obg.LocalPosition.Y - RollDistance, RollSeconds).OnComplete(then);
    }
}
