using System.Globalization;
using TinyStaticData;
using VirOzurur;

namespace IslandWar;

/// <summary>A soldier's card in the hand, or the one that follows the finger: portrait, energy cost, level and name.</summary>
public sealed class SoliderCardUI : Component, IIslandPart
{
    private static readonly Color TouchedTint = new(0.36f, 0.36f, 0.36f, 1);

    public CanvasGroup? mContentGroup;
    public Image? mSoliderImg;
    public Label? mEnergyTxt;
    public Label? mLvTxt;
    public Label? mNameTxt;

    private int mSoliderID = -1;
    private GameScreen? screen;

    public int SoliderID => mSoliderID;

    public void Join(IslandGame game) => screen = game.Screen;

    public bool IsVisible
    {
        get => mContentGroup.IsGroupVisible();
        set => mContentGroup?.SetGroupVisible(value);
    }

    /// <summary>A card being dragged is greyed in the hand.</summary>
    public bool IsTouching
    {
        set => mSoliderImg?.Color = value ? TouchedTint : Color.White;
    }

    public void InitByID(int id)
    {
        mSoliderID = id;
        if (StaticPool.Solider(id) is not { } row)
            return;
        mEnergyTxt?.Text = row.EnergyCost.ToString(CultureInfo.InvariantCulture);
        mLvTxt?.Text = row.Level.ToString(CultureInfo.InvariantCulture);
        mNameTxt?.Text = TinyLang.Get(row.NameId);
        mSoliderImg?.Sprite = screen?.GetSoliderSprite(row.Picture);
    }
}

/// <summary>Marks the background of the card zone, over which a dragged card is back in the hand.</summary>
public sealed class CardBGUI : Component;
