namespace CardLanes;

/// <summary>The tutorial hint: one animation for each hinted card.</summary>
public sealed class TishiScr : Component
{
    public Transform?[] anis = [];

    protected override void OnCreate()
    {
        this.Battle()?.tishi = this;
        Owner.SetActive(false);
    }

    public void ShowTishi(int num) =>
        ShowLine(
            num switch
            {
                PlayerScr.Soldier => 3,
                ChanAiScr.Log => 2,
                ChanAiScr.Arrows => 0,
                ChanAiScr.Fireball => 1,
                ChanScr.Upgrade => 4,
                _ => -1,
            }
        );

    /// <summary>Shows the hint with its node at this place and none of the others; -1 shows none.</summary>
    public void ShowLine(int node)
    {
        Owner.SetActive(true);
        foreach (var each in anis)
            each?.Owner.SetActive(false);
        if (node >= 0 && node < anis.Length)
            anis[node]?.Owner.SetActive(true);
    }

    public void HideTishi() => Owner.SetActive(false);
}

/// <summary>The hint's pointing triangle, pulsing between 0.9 and 1.2.</summary>
public sealed class SanJiaoScr : Component
{
    private const float Large = 1.2f;
    private const float Small = 0.9f;

    public Transform? rec;
    public bool isboo;

    protected override void OnFirstFrame() => rec = Transform;

    protected override void OnFrame()
    {
        if (rec is null)
            return;
        var scale = rec.LocalScale;
        float change = isboo ? -Time.Delta : Time.Delta;
        scale.X += change;
        if (scale.X > Large)
            (scale.X, scale.Y, isboo) = (Large, Large, true);
        else if (scale.X < Small)
            (scale.X, scale.Y, isboo) = (Small, Small, false);
        else
            scale.Y += change;
        scale.Z = 0;
        rec.LocalScale = scale;
    }
}

/// <summary>The start overlay: the player's first tap begins the battle.</summary>
public sealed class Starbg : Component, IPointerDown
{
    public void OnPointerDown(PointerEvent pointer)
    {
        Owner.SetActive(false);
        this.Battle()?.StarGame();
    }
}

/// <summary>The level's number on the screen.</summary>
public sealed class LeveUIScr : Component
{
    public Label? tex;

    protected override void OnFirstFrame() =>
        tex?.Text = this.Battle()?.leveNum.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "";
}

/// <summary>The board floor, in the level's look.</summary>
public sealed class DiBanScr : Component
{
    public Material[] dicai = [];
    public MeshRenderer? mesh;

    protected override void OnFirstFrame()
    {
        int look = (this.Battle()?.Row.changjID ?? default);
        if (mesh is not null && look < dicai.Length)
            mesh.SharedMaterial = dicai[look];
    }
}

/// <summary>The battle camera: it registers itself and the tracking area of a dragged card, and softens its light's shadows.</summary>
public sealed class CamerScr : Component
{
    public Light? lightdd;
    public Transform? xia;
    public Transform? shang;

    protected override void OnCreate()
    {
        if (this.Battle() is not { } game)
            return;
        (game.xia, game.shang, game.gameCamera) = (xia, shang, Owner.GetComponent<Camera>());
    }

    protected override void OnFirstFrame()
    {
        lightdd?.Shadows = ShadowQuality.None;
        CallLater(nameof(ShowShadow), 1);
    }

    public void ShowShadow() => lightdd?.Shadows = ShadowQuality.Soft;
}
