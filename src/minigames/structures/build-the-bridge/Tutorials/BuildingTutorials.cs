using VoVudeRozire;

namespace DezeveRera.VoVudeRozire;

/// <summary>The first lesson: a road from bank to bank, then the start; only the road and start are on show.</summary>
public sealed class Tutorial_level1 : ZuriBuildTutorial
{
    private const float Fov = 30;
    private const float FovSeconds = 0.5f;

    public override void Init()
    {
        base.Init();
        AutoLink(true);
        Unstyle();
        OnBack();
        FindPoints();
        var ui = Ui;
        TeachLaying(ui?.roadBtn, () => FinishAt(point2));
        Aim(2, point2);
        Aim(4, ui?.StartBtn);
        Cameras?.DoFov(Fov, FovSeconds);
        OnDone(4, () => ui?.StartBtn?.onClick.Invoke());
    }

    public override void OnBack()
    {
        if (Ui is not { } ui)
            return;
        Show(false, ui.ropeBtn, ui.woodBtn, ui.steelBtn, ui.prestepBtn, ui.clearAllBtn, ui.descriptionBtn);
        Show(false, ui.autoConnectToggle, ui.gridToggle);
    }
}

/// <summary>The rope lesson: a rope between two points; steel stays hidden.</summary>
public sealed class Tutorial_level3 : ZuriBuildTutorial
{
    private const float Fov = 35;
    private const float FovSeconds = 0.5f;

    public override void Init()
    {
        base.Init();
        Unstyle();
        OnBack();
        FindPoints();
        TeachLaying(Ui?.ropeBtn, () => FinishAt(point2));
        Aim(2, point2);
        Cameras?.DoFov(Fov, FovSeconds);
    }

    public override void OnBack() => Show(false, Ui?.steelBtn);
}

/// <summary>The steel lesson: a steel bar dragged out from a point as far as the player takes it.</summary>
public sealed class Tutorial_level4 : ZuriBuildTutorial
{
    public override void Init()
    {
        base.Init();
        AutoLink(true);
        FireAutoLink(true);
        PointAtSteel();
        TeachLaying(Ui?.steelBtn, () => FinishAtEnd(point2Pos));
    }
}

/// <summary>Shows the same three steps as the steel lesson, and leaves every gesture to the player's own building.</summary>
public sealed class Tutorial_level5 : ZuriBuildTutorial
{
    public override void Init()
    {
        base.Init();
        AutoLink(true);
        PointAtSteel();
    }
}

/// <summary>The wood lesson, with the two switches on show.</summary>
public sealed class Tutorial2_level2 : ZuriBuildTutorial
{
    private const float Fov = 35;
    private const float FovSeconds = 0.5f;

    public override void Init()
    {
        base.Init();
        AutoLink(true);
        Unstyle();
        OnBack();
        FireAutoLink(true);
        point1 = Find(point1Pos);
        TeachLaying(
            Ui?.woodBtn,
            () =>
            {
                Log.Info("done");
                FinishAtEnd(point2Pos);
            }
        );
        OnFail(
            2,
            () =>
            {
                Log.Info("fail");
                Cancel(point1);
            }
        );
        AimAtSecond();
        Cameras?.DoFov(Fov, FovSeconds);
    }

    public override void OnBack()
    {
        if (Ui is not { } ui)
            return;
        Show(false, ui.ropeBtn, ui.steelBtn, ui.prestepBtn, ui.clearAllBtn, ui.descriptionBtn);
        Show(true, ui.autoConnectToggle, ui.gridToggle);
    }
}
