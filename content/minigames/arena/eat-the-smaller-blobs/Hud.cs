using Dadoveridoz;

namespace Krin.Content.EatTheSmallerBlobs;

/// <summary>
/// The HUD: level, clock and eaten count at the top, the ranking at the right, the ready screen with its count and a
/// sliding hand, the tags over the blobs, the eat tip, and the restart and back buttons at the bottom.
/// </summary>
internal static class Hud
{
    private const int Order = 10;
    private const float BelowTopBar = -(Ui.TopBar + 8);
    private const int RankRows = 4;
    private const float RowPitch = 40;
    private const float BoardPadding = 20;

    // The arrows to blobs off the screen keep to the field between the board at the top and the buttons at the
    // bottom, so that they never cover the ranking, the clock or a button. Beside the board they come up to just below
    // the clock's row: lower, they would lie over the player's own tag in the middle of the screen.
    private const float TagsTopClear = 480;
    private const float TagsTopClearAside = 280;
    private const float TagsBottomClear = 150;
    private const float BoardWidth = 260;
    private const float BoardOpacity = 0.8f;
    private const float BoardInset = 16;

    /// <summary>
    /// Wide enough for a blob's name, and narrow enough that the player's, in the middle, leaves room for an arrow
    /// under the board.
    /// </summary>
    private const float NameWidth = 160;

    /// <summary>Half the width of what an arrow shows: its count.</summary>
    private const float ArrowHalfWidth = 60;

    /// <summary>Half the height of what an arrow shows: its picture below its place and its count above.</summary>
    private const float ArrowHalfHeight = 56;

    public static Template Build(SceneObject victoryFx)
    {
        var ui = new InGameUI { mVictoryFx = victoryFx };
        var tags = Tags(ui);
        var battle = Battle(ui);
        var ready = Ready(ui);
        // Low on the screen, clear of the player's blob and its name in the middle.
        var tip = Group("EatTip", out var tipGroup)
            .Pin(Alignment.Bottom, (0, 190), (640, 70))
            .WithChildren(Ui.Title("Text", "", 40).Stretch());
        ui.mEatTipGroup = tipGroup;
        ui.mEatTipTxt = tip.Part<Label>("Text");
        var restart = Ui.IconButton("Restart", Icons.Restart, Palette.Orange).Pin(Alignment.BottomRight, (-24, 24));
        var back = Ui.IconButton("Back", Icons.Back, Palette.Slate).Pin(Alignment.BottomLeft, (24, 24));
        (ui.mResetBtn, ui.mBackBtn) = (restart.RequireComponent<Button>(), back.RequireComponent<Button>());
        return Ui.Screen("Hud", Order).With(ui).WithChildren(tags, battle, ready, tip, restart, back);
    }

    private static Template Group(string name, out CanvasGroup group)
    {
        group = new CanvasGroup();
        return new Template(name).With(group);
    }

    /// <summary>The tags' area fills the screen; the one authored tag is the model of the others.</summary>
    private static Template Tags(InGameUI ui)
    {
        var arrow = Ui.Picture("Arrow", Looks.TagArrow).Pin(Alignment.Centre, (0, -34), 44);
        var name = Ui.Title("Name", "", 26).Pin(Alignment.Centre, (0, 0), (NameWidth, 36));
        var count = Ui.Title("Count", "", 24).Pin(Alignment.Centre, (0, 30), (2 * ArrowHalfWidth, 34));
        var nameGroup = Group("NameGroup", out var names).Pin(Alignment.Centre, size: (240, 80)).WithChildren(name);
        var tag = Group("Tag", out var content)
            .Pin(Alignment.Centre, size: (240, 100))
            .WithChildren(nameGroup, count, arrow);
        var info = new NameInfoUI
        {
            mContent = content,
            mNameGroup = names,
            mDirImg = arrow.RequireComponent<Image>(),
            mNameTxt = name.RequireComponent<Label>(),
            mNameRing = name.RequireComponent<OutlineEffect>(),
            mDarkRing = name.RequireComponent<OutlineEffect>().Color,
            mLightRing = TagLightRing,
            mCountTxt = count.RequireComponent<Label>(),
        };
        tag.With(info);
        var area = Group("Tags", out var group).Stretch().WithChildren(tag);
        ui.mTopBarClear = Ui.TopBar;
        (ui.mArrowClearTop, ui.mArrowClearTopAside, ui.mArrowClearBottom) = (
            TagsTopClear,
            TagsTopClearAside,
            TagsBottomClear
        );
        (ui.mBoardReach, ui.mArrowHalfWidth, ui.mArrowHalfHeight, ui.mTagHalfWidth) = (
            BoardInset + BoardWidth,
            ArrowHalfWidth,
            ArrowHalfHeight,
            NameWidth / 2
        );
        (ui.mUITrans, ui.mNameInfoGroup, ui.mDefaultNameInfo) = ((LayoutRect)area.Transform, group, info);
        return area;
    }

    private static Template Battle(InGameUI ui)
    {
        var level = Ui.Title("Level", "", 44).Pin(Alignment.Top, (0, BelowTopBar), (400, 64));
        var clock = Ui.Counter("Clock", Icons.Clock, "00:00").Pin(Alignment.Top, (-110, BelowTopBar - 80));
        var eaten = Ui.Box("Eaten", Palette.Ink.WithAlpha(0.55f))
            .Pin(Alignment.Top, (130, BelowTopBar - 80), (220, 60))
            .WithChildren(
                Ui.Text("Des", "", 26, Palette.White).Pin(Alignment.Left, (10, 0), (120, 56)),
                Ui.Text("Count", "0", 34, Palette.White).Pin(Alignment.Right, (-10, 0), (80, 56))
            );
        // Nearly opaque: the rows are written in the blobs' own colours, and a blob sliding under the board would
        // otherwise show through in the very colour of the row above it.
        var ranking = Ui.Box("Ranking", Palette.Ink.WithAlpha(BoardOpacity))
            .Pin(Alignment.TopRight, (-BoardInset, BelowTopBar - 160), (BoardWidth, RowPitch * RankRows + BoardPadding))
            .WithChildren(Enumerable.Range(0, RankRows).Select(Row));
        var rows = Enumerable
            .Range(0, RankRows)
            .Select(i => new InGameUI.RoleInfoItem
            {
                rankTxt = ranking.Part<Label>($"Row{i}/Rank"),
                scoreTxt = ranking.Part<Label>($"Row{i}/Score"),
                nameTxt = ranking.Part<Label>($"Row{i}/Name"),
            })
            .ToArray();
        (ui.mFirstItem, ui.mSecondItem, ui.mThirdItem, ui.mMyItem) = (rows[0], rows[1], rows[2], rows[3]);
        (ui.mRankBoard, ui.mRankRowHeight, ui.mRankBoardPadding) = (
            ranking.RequireComponent<LayoutRect>(),
            RowPitch,
            BoardPadding
        );
        (ui.mLevelTxt, ui.mTimeTxt) = (level.RequireComponent<Label>(), clock.Part<Label>("Text"));
        (ui.EatDesTxt, ui.mEatTxt) = (eaten.Part<Label>("Des"), eaten.Part<Label>("Count"));
        var battle = Group("Battle", out var group).Stretch().WithChildren(level, clock, eaten, ranking);
        ui.mBattleGroup = group;
        return battle;
    }

    /// <summary>
    /// A row of the ranking; the last, the player's own, stands a little apart. The texts take their blob's colour, and
    /// the darkest of those (the deep blue, the deep purple) are as dark as the board: a thin light ring keeps them
    /// readable there.
    /// </summary>
    private static Template Row(int i)
    {
        float y = -14 - RowPitch * i - (i == RankRows - 1 ? 8 : 0);
        return new Template($"Row{i}")
            .Pin(Alignment.Top, (0, y), (240, 38))
            .WithChildren(
                Ringed(Ui.Text("Rank", "", 24, Palette.White, Alignment.Left)).Pin(Alignment.Left, (6, 0), (50, 36)),
                Ringed(Ui.Text("Name", "", 24, Palette.White, Alignment.Left)).Pin(Alignment.Left, (60, 0), (110, 36)),
                Ringed(Ui.Text("Score", "", 24, Palette.White, Alignment.Right)).Pin(Alignment.Right, (-6, 0), (70, 36))
            );
    }

    private const float RowRing = 1.5f;

    private static readonly Color TagLightRing = Palette.White.WithAlpha(0.9f);

    private static Template Ringed(Template text) =>
        text.With(
            new OutlineEffect { Color = Palette.White.WithAlpha(0.9f), Distance = new Vector2(RowRing, RowRing) }
        );

    private static Template Ready(InGameUI ui)
    {
        var count = Ui.Title("Count", "", 140).Pin(Alignment.Centre, (0, 160), (400, 200));
        var counting = new ReadyCountDown { mText = count.RequireComponent<Label>() };
        var countRoot = new Template("CountDown")
            .Pin(Alignment.Centre, size: (400, 200))
            .With(counting)
            .WithChildren(count);
        var hand = Ui.Hand("Finger", slide: (160, 60)).Pin(Alignment.Centre, (-80, -180));
        var line = Ui.Box("Des", Palette.Ink.WithAlpha(0.6f))
            .Pin(Alignment.Centre, (0, -330), (600, 80))
            .WithChildren(Ui.Text("Text", "", 32, Palette.White).Stretch(8));
        (ui.mCountTimeAni, ui.mFingerAni, ui.DesTxt) = (counting, hand, line.Part<Label>("Text"));
        var ready = Group("Ready", out var group).Stretch().WithChildren(countRoot, hand, line);
        ui.mReadyGroup = group;
        return ready;
    }
}
