namespace IslandWar;

// The boat cards of the battle: the loaded boats still to be launched, the one picked, and their faces.
public sealed partial class GameScreen
{
    private const int FaceInitial = 0;
    private const int FaceLoaded = 1;
    private const int FaceSelected = 2;
    private const int FaceEmpty = 3;

    /// <summary>The faces of a boat card: as it starts, loaded, loaded and picked, usable but empty.</summary>
    public Sprite?[] mBoatStateSpriteArr = new Sprite?[4];
    public List<BoatCardUI> mBoatCardArr = [];

    private readonly SortedDictionary<int, int[]> mBattleSoliderIDDict = [];
    private int mSelectedBoatIndex;

    public int SelectedBoatIndex => mSelectedBoatIndex;

    /// <summary>How many loaded boats are still to be launched.</summary>
    public int GetBattleSoliderGroupNum() => mBattleSoliderIDDict.Count;

    /// <summary>The soldiers of the picked boat, which is launched with them; the next loaded boat is picked.</summary>
    public int[]? ToPutBattleBoat()
    {
        if (!mBattleSoliderIDDict.Remove(mSelectedBoatIndex, out var soldiers))
            return null;
        CardOf(mSelectedBoatIndex)?.PlayDark();
        if (mBattleSoliderIDDict.Count > 0)
            mSelectedBoatIndex = mBattleSoliderIDDict.Keys.First();
        UpdateBoatCardList();
        if (mBattleSoliderIDDict.ContainsKey(mSelectedBoatIndex))
            CardOf(mSelectedBoatIndex)?.PlayLight();
        return soldiers;
    }

    /// <summary>A tap on a loaded boat's card picks that boat for the next launch.</summary>
    public void OnBoatCardClickEvent(int index)
    {
        if (!mBattleSoliderIDDict.ContainsKey(index))
            return;
        CardOf(mSelectedBoatIndex)?.PlayDark();
        mSelectedBoatIndex = index;
        UpdateBoatCardList();
        CardOf(index)?.PlayLight();
    }

    private void BindBoatCards()
    {
        for (var i = 0; i < mBoatCardArr.Count; i++)
            mBoatCardArr[i].Init(i, OnBoatCardClickEvent);
    }

    /// <summary>The formation sails: every loaded boat waits to be launched, the lowest picked first.</summary>
    private void LoadBattleBoats(IReadOnlyDictionary<int, int[]> formation)
    {
        mBattleSoliderIDDict.Clear();
        foreach (var (boat, soldiers) in formation)
            mBattleSoliderIDDict[boat] = soldiers;
        mSelectedBoatIndex = mBattleSoliderIDDict.Keys.FirstOrDefault();
        UpdateBoatCardList();
        CardOf(mSelectedBoatIndex)?.PlayLight();
    }

    private void ResetBoatCard(int shipNum)
    {
        mBattleSoliderIDDict.Clear();
        for (var i = 0; i < mBoatCardArr.Count; i++)
        {
            var card = mBoatCardArr[i];
            card.IsUnlock = i < shipNum;
            card.BoatSprite = mBoatStateSpriteArr[FaceInitial];
            card.mFocusTime = -1;
            card.ResetCard();
        }
    }

    private void UpdateBoatCardList()
    {
        foreach (var card in mBoatCardArr.Where(card => card.IsUnlock))
            card.BoatSprite = mBoatStateSpriteArr[
                !mBattleSoliderIDDict.ContainsKey(card.Index) ? FaceEmpty
                : card.Index == mSelectedBoatIndex ? FaceSelected
                : FaceLoaded
            ];
    }

    private BoatCardUI? CardOf(int index) => index >= 0 && index < mBoatCardArr.Count ? mBoatCardArr[index] : null;
}
