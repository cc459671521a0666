using ChaseBoard;
using TinyStaticData;

namespace RuDavivezadizud;

/// <summary>The chase board in another dress: heroes corner a goblin.</summary>
public sealed class RuDavivezadizudEnter : ChaseBoardEnter<RuDavivezadizudEnter>
{
    public const string GameFolder = "rudavivezadizud";
    public const string LevelFolder = "dezeverera/rudavivezadizud/prefab/levelcomponents/";

    public RuDavivezadizudEnter()
        : base("帮助葫芦娃抓住妖精！") { }

    public static string PathOf(int levelId) => $"{LevelFolder}level{levelId}.prefab";

    protected override string LevelPath(int levelId) => PathOf(levelId);

    // The level does not wait for the texts.
    protected override void LoadTemplates() => LoadTexts(GameFolder, then: () => { });

    protected override void OnReset()
    {
        if (ChaseBoard.GameManager.instance is { isFail: true })
            return;
        GameManager.instance?.ForgetHeroLooks();
        base.OnReset();
    }
}
