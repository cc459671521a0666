using ChaseBoard;
using TinyStaticData;

namespace RuDavivezadizud;

/// <summary>The chase board in another dress: heroes corner a goblin.</summary>
public sealed class RuDavivezadizudEnter : ChaseBoardEnter<RuDavivezadizudEnter>
{
    public const string GameFolder = "rudavivezadizud";
    public const string LevelFolder = "dezeverera/rudavivezadizud/prefab/levelcomponents/";

    /// <summary>The panel's title in the game's language table.</summary>
    private const int TitleText = 2;

    // The title is the language table's, which the level waits for.
    public RuDavivezadizudEnter()
        : base("") { }

    private static readonly ChaseEntryOptions Heroes = ChaseEntryOptions.Board with
    {
        EscapeReason = "The goblin reached a way out and got away.",
    };

    protected override ChaseEntryOptions Options => Heroes;

    public static string PathOf(int levelId) => $"{LevelFolder}level{levelId}.prefab";

    protected override string LevelPath(int levelId) => PathOf(levelId);

    protected override void OnOpen() =>
        LoadTexts(
            GameFolder,
            then: () =>
            {
                strstr = TinyLang.Get(TitleText);
                base.OnOpen();
            }
        );

    protected override void OnReset()
    {
        gameObj?.InScope<GameManager>()?.ForgetHeroLooks();
        base.OnReset();
    }
}
