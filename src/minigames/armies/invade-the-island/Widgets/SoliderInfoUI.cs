using TinyStaticData;
using VirOzurur;

namespace IslandWar;

/// <summary>The panel that describes each kind of soldier of the level, one entry a kind.</summary>
public sealed class SoliderInfoUI : Component, IIslandPart
{
    public CanvasGroup? mContentGroup;
    public Button? mCloseBtn;
    public List<SoliderInfoItemUI> mItemList = [];

    private IslandGame? game;

    public static SoliderInfoUI? Instance => IslandWarEnter.Instance.CurrentOpening.Singletons.Current<SoliderInfoUI>();

    public bool IsShown => mContentGroup.IsGroupVisible();

    public void Join(IslandGame game) => this.game = game;

    /// <summary>One entry for each kind, at its first level; entries past the kinds are hidden.</summary>
    public void ShowUI(IReadOnlyList<ESoliderType> types)
    {
        mContentGroup?.SetGroupVisible(true);
        for (var i = 0; i < Math.Max(types.Count, mItemList.Count); i++)
        {
            if (i >= types.Count)
            {
                mItemList[i].SetVisible(false);
                continue;
            }
            if (i >= mItemList.Count && mItemList.Count > 0)
                mItemList.Add(NewItem(mItemList[0]));
            if (i < mItemList.Count)
                mItemList[i].InitSolider((int)types[i] * 100 + 1);
        }
    }

    public void CloseUI() => mContentGroup?.SetGroupVisible(false);

    private SoliderInfoItemUI NewItem(SoliderInfoItemUI template)
    {
        var item = template.Instantiate(template.Transform.Parent);
        game?.Join(item.Owner);
        return item;
    }

    protected override void OnCreate() => this.ClaimPlace(SingletonOptions.Latest);

    protected override void OnFirstFrame()
    {
        mCloseBtn?.Clicked.AddListener(CloseUI);
        CloseUI();
    }

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);
}

/// <summary>One kind in the info panel: portrait, name, reach, strength, three bars and whether it fights from afar.</summary>
public sealed class SoliderInfoItemUI : Component, IIslandPart
{
    /// <summary>Each bar of the table counts out of this many.</summary>
    private const float BarScale = 10;

    public CanvasGroup? mContentGroup;
    public Image? mSoliderImg;
    public Label? mSoliderNameTxt;
    public Image? mHpProImg;
    public Image? mAtkProImg;
    public Image? mDefProImg;
    public Label? mSoliderAttrTxt;
    public Label? mAdvantageTxt;
    public CanvasGroup? mMeleeGroup;
    public CanvasGroup? mRangedGroup;

    private GameScreen? screen;

    public void Join(IslandGame game) => screen = game.Screen;

    public void InitSolider(int soliderID)
    {
        if (StaticPool.Solider(soliderID) is not { } row)
            return;
        mSoliderImg?.Sprite = screen?.GetSoliderSprite(row.Picture);
        mSoliderNameTxt?.Text = TinyLang.Get(row.NameId);
        mSoliderAttrTxt?.Text = TinyLang.Get(row.RangeId);
        mAdvantageTxt?.Text = TinyLang.Get(row.CharacteristicId);
        mHpProImg?.FillAmount = row.HpBar / BarScale;
        mAtkProImg?.FillAmount = row.AttackBar / BarScale;
        mDefProImg?.FillAmount = row.DefenceBar / BarScale;
        var isRanged = IsRanged((ESoliderType)row.Type);
        mMeleeGroup?.Alpha = isRanged ? 0 : 1;
        mRangedGroup?.Alpha = isRanged ? 1 : 0;
    }

    public void SetVisible(bool isShow) => mContentGroup?.SetGroupVisible(isShow);

    /// <summary>The kinds that shoot: archers, hunters and the two mages.</summary>
    public static bool IsRanged(ESoliderType type) => type is >= ESoliderType.Archer and <= ESoliderType.IceMan;
}
