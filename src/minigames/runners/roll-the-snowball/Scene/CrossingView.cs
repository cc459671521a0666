namespace VozaRezi;

/// <summary>Shows how far a crossing is built: its steps one by one, or its cover stretched over what is laid.</summary>
public sealed class CrossingView
{
    public const string CoverName = "Cover";
    public const string StepPrefix = "Step";

    private readonly GiveItem crossing;
    private readonly Transform? cover;
    private readonly SceneObject[] steps;

    public CrossingView(Transform root, GiveItem crossing)
    {
        this.crossing = crossing;
        cover = root.Find(CoverName);
        steps =
        [
            .. root.Children.Where(c => c.Name.StartsWith(StepPrefix, StringComparison.Ordinal)).Select(c => c.Owner),
        ];
        Sync();
    }

    public static string NameOf(int ground, PlayerColor colour) => $"Crossing_{ground}_{colour}";

    public static string StepName(int index) => StepPrefix + index;

    public void Sync()
    {
        for (var i = 0; i < steps.Length; i++)
            steps[i].SetActive(i < crossing.StepsShown);
        if (cover is null)
            return;
        var length = crossing.Complete ? crossing.thisItemLenth : crossing.CoverLength;
        cover.Owner.SetActive(length > 0);
        // The cover's mesh runs one unit along z from its origin at the near end.
        cover.LocalScale = cover.LocalScale with
        {
            Z = MathF.Max(length, 0.001f),
        };
    }
}
