namespace AzMultiMaze;

/// <summary>A list of colours to draw from at random; red when it is empty.</summary>
public sealed class ColorCtrl : SoleComponent<ColorCtrl>
{
    public List<Color> colors = [];

    private RandomStream? random;

    public Color GetRandomColor() => colors.Count == 0 ? Color.Red : (random ??= Rng.NewStream()).Pick(colors);
}

/// <summary>Greys a button out by showing a grey picture over it.</summary>
public sealed class NbGray : Component
{
    public Image? grayImg;
    public bool isGray;

    public void SetBtnGray(bool on)
    {
        grayImg?.Owner.SetActive(on);
        isGray = on;
    }
}
