namespace KobShuiGuanNew;

/// <summary>An end's flower: the bud shrinks and the blossoms grow when water reaches it, and back when it is lost.</summary>
public sealed class FlowerAnimation : Component
{
    public SceneObject? HuaBao;
    public List<SceneObject> Flower = [];
    public float totaltime = 1.5f;

    [NotSaved]
    public bool IsOpen;

    [NotSaved]
    public float progress;

    protected override void OnFirstFrame()
    {
        if (PipeGame.Options.HidesABlossom && Flower.Count >= 2)
            Flower[Rng.Range(0, 2)].SetActive(false);
        Show();
    }

    public void Open() => IsOpen = true;

    public void Close() => IsOpen = false;

    protected override void OnFrame()
    {
        float step = Time.Delta / totaltime;
        progress = Math.Clamp(progress + (IsOpen ? step : -step), 0, 1);
        Show();
    }

    private void Show()
    {
        float eased = progress * progress * (3 - 2 * progress);
        HuaBao?.Transform.LocalScale = Vector3.One * (1 - eased);
        foreach (var blossom in Flower)
        {
            blossom.Transform.LocalScale = Vector3.One * eased;
            blossom.Transform.LocalRotation = Quaternion.Euler(0, 0, 180 * eased);
        }
    }
}
