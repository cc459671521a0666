namespace KobShuiGuanNew;

/// <summary>The rotate-the-pipes water puzzle.</summary>
public sealed class KobShuiGuanNewEnter : PipeEntry<KobShuiGuanNewEnter>
{
    /// <summary>The open level's number, for scripts; 0 while the game is closed.</summary>
    public static int levelNum => Instance.IsOpen ? Instance.LevelId : 0;

    public override PipeOptions Options => PipeOptions.New;
}
