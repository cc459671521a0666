namespace RozozerUrezive;

/// <summary>The booster kinds; the number of each is its button's number.</summary>
public enum BoosterType
{
    NONE = 0,
    ONE_BLOCK_DESTROY = 1,
    ONE_ROW_DESTROY = 2,
    CUSTOM_MOVE_BLOCK = 3,
}

/// <summary>One booster kind: how many the player owns, kept in the preference store under the kind's name.</summary>
public sealed class HintInfor
{
    public BoosterType boosterType;

    /// <summary>The count given when nothing is stored.</summary>
    public int start = 1;

    public int current;
    public int adsCanGet;

    public void SaveHintInfor() => Preferences.SetInt(boosterType.ToString(), current);

    public void LoadHintInfor() => current = Preferences.GetInt(boosterType.ToString(), start);
}
