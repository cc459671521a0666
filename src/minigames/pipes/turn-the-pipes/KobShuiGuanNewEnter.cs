namespace KobShuiGuanNew;

/// <summary>The rotate-the-pipes water puzzle.</summary>
public sealed class KobShuiGuanNewEnter : PipeEntry<KobShuiGuanNewEnter>
{
    public static int levelNum;

    public override PipeOptions Options => PipeOptions.New;

    protected override void OnOpen()
    {
        levelNum = LevelId;
        base.OnOpen();
    }

    protected override void OnClose()
    {
        base.OnClose();
        levelNum = 0;
    }
}
