/*
 * Plays whole levels of the island war and checks what the player sees and touches: the hand of
 * cards, the boats, the guide, toasts, the info panel, health bars and sounds. A typical test
 * opens a level, moves it from Ready through Embattle or straight to Battle, and steps frames so
 * that the screen can settle before it is read. Boats are loaded through the cards or directly
 * with AddSolider2Slot. Input goes through a Pointer in screenshot pixels counted from the top,
 * and the helpers at the end convert places, cards and screen points to and from that measure.
 */
using IslandWar;
using Krin.Content.InvadeTheIsland;
using Krin.Engine.Motion;
using Krin.Engine.Navigation;
using Krin.Testing.Games;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>The island war's screens, boats, guides and effects.</summary>
public sealed class IslandWarTests : IslandWarTest
{
    [Fact]
    public void Two_opposing_bombmen_that_set_each_other_off_blow_up_once_each()
    {
        Open(9);
        World.BattleMgr.Owner.SetActive(true);
        var (blue, red) = (
            Soldier(1001, ECampType.Player, new(-20, 0, 0)),
            Soldier(1001, ECampType.Enemy, new(-19, 0, 0))
        );
        // The soldiers hang under the world and not under the battle manager, so the children
        // gained here come from the explosions. Two bombmen give two.
        var before = World.BattleMgr.Transform.ChildCount;

        // Killing one sets off the other, whose blast reaches back to the first. A second blast
        // from either would raise the count or throw.
        blue.SubHp(1000);
        Step();

        Assert.True(blue.IsDead && red.IsDead);
        Assert.Equal(2, World.BattleMgr.Transform.ChildCount - before);
        Assert.Empty(TakeExceptions());
    }

    [Fact]
    public void A_fallen_soldier_leaves_the_puff_of_its_side_over_its_head_for_a_second()
    {
        Open(9);
        World.BattleMgr.Owner.SetActive(true);
        var soldier = Soldier(101, ECampType.Enemy, new(-20, 0, 0));

        soldier.SubHp(1000);
        Transform? puff = null;
        // The puff does not come in the same call as the blow, so up to 30 frames are searched for
        // it.
        for (var frame = 0; frame < 30 && puff is null; frame++)
        {
            Step();
            puff = World.BattleMgr.Transform.Children.FirstOrDefault(child => child.Owner.Name.StartsWith("Death"));
        }
        Assert.NotNull(puff);
        // The soldier stands at height 0, so 5 is the height of the puff above its feet.
        Assert.Equal((true, 5f), (puff.Owner.Name.Contains("Red"), puff.Position.Y));
        // Active at 0.9 s and inactive at 1.1 s puts the end at about one second. The object is
        // switched off rather than destroyed, so it can still be read.
        StepSeconds(0.9f);
        Assert.True(puff.Owner.IsActive);
        StepSeconds(0.2f);
        Assert.False(puff.Owner.IsActive);
    }

    [Fact]
    public void A_death_puff_takes_the_colour_of_either_side_and_keeps_its_own_for_the_quay()
    {
        Open(9);
        var puff = World.Pool.Take(GameDefine.KEY_SOLIDER_DEATH_BLUE, World.Transform);
        var (effect, emitter) = (puff.GetComponent<SoliderDeathEffect>()!, puff.GetComponent<ParticleEmitter>()!);
        Color Shown(ECampType side)
        {
            effect.UpdateCampType(side);
            Assert.True(emitter.IsPlaying);
            return emitter.StartColor;
        }

        // The calls run from left to right on one effect. Embattle comes straight after Enemy, and
        // the enemy colour must still be showing then.
        Assert.Equal(
            [effect.mEnemyColor, effect.mEnemyColor, effect.mPlayerColor],
            [Shown(ECampType.Enemy), Shown(ECampType.Embattle), Shown(ECampType.Player)]
        );
        // If both colours were equal, the list above would match whatever the effect did.
        Assert.NotEqual(effect.mPlayerColor, effect.mEnemyColor);
    }

    [Fact]
    public void A_locked_boat_takes_no_soldier_and_a_tapped_card_takes_the_first_free_place_and_its_energy()
    {
        Open(4);
        // The third boat is still locked on this level. The call refuses it, and with nothing
        // loaded the formation is null rather than a set of empty boats.
        Assert.False(World.ReadyMgr.AddSolider2Slot(2, 0, 101));
        Assert.Null(World.ReadyMgr.GetBattleSoliderDict());

        World.UpdateByState(EGameState.Embattle);
        Step(2);
        Assert.Equal([102, 501, 601], World.Screen.Hand);
        Tap(World.Screen.Cards[0]);
        // The hand closes up after each tap, so the same card position first gives 102 and then
        // 501.
        Tap(World.Screen.Cards[0]);
        Assert.Equal([601], World.Screen.Hand);
        Assert.Equal(World.Row.Energy - Cost(102) - Cost(501), World.Screen.Energy);
        // The formation lists the places of each boat in order, with -1 for a free one.
        Assert.Equal([102, 501, -1, -1], World.ReadyMgr.GetBattleSoliderDict()![0]);

        var popups = World.Screen.mEnergySubList;
        Assert.Equal(2, popups.Count);
        Assert.Equal($"-{Cost(501)}", popups[1].Owner.GetComponentInChildren<Label>()!.Text);
        StepSeconds(1);
        Tap(World.Screen.Cards[0]);
        // The third tap adds no popup: the first one, faded by now, is shown again at full
        // strength.
        Assert.Equal((2, 1f), (popups.Count, popups[0].Alpha));
        // The label reads as the energy left, a slash and another number, so the part before the
        // slash is compared.
        Assert.Equal(World.Screen.Energy, int.Parse(World.Screen.mEnergyTxt!.Text.Split('/')[0]));
    }

    [Fact]
    public void The_first_level_guides_each_step_and_lets_only_the_first_card_be_dragged_while_it_shows_the_drag()
    {
        Open(1);
        Step(2);
        Assert.Equal(EGuideStep.EmbattleBtn, World.Screen.GuideStep);
        // No boat is loaded yet, so this tap must leave the level in Ready.
        Tap(World.Screen.mBattleBtn!);
        Assert.Equal(EGameState.Ready, World.CurGameState);

        Tap(World.Screen.mEmbattleBtn!);
        StepSeconds(1);
        Assert.Equal(EGuideStep.Drag1, World.Screen.GuideStep);
        Assert.True(World.Screen.mGuideGroup.IsGroupVisible());
        var pointer = new Pointer(this);
        var second = Pointer.PixelOf((LayoutRect)World.Screen.Cards[1].Transform);
        // RaycastCardInfo counts from the bottom of the screen, so the pixel is turned over first.
        // A card barred by the guide gives false with -1 for both the index and the soldier, as if
        // nothing had been hit.
        Assert.False(World.Screen.RaycastCardInfo(ScreenOf(second), out var index, out var solider));
        Assert.Equal((-1, -1), (index, solider));
        // Even the permitted card does not react to a tap during this step: the hand keeps both
        // cards until one is dragged.
        pointer.Tap(Pointer.PixelOf((LayoutRect)World.Screen.Cards[0].Transform));
        pointer.Wait(5);
        Assert.Equal(2, World.Screen.Hand.Count);

        foreach (var slot in new[] { 0, 1 })
        {
            var place = World.ReadyMgr.Boats[0].mSlotArr[slot];
            // The first card is dragged both times, because the second moves up into its position
            // once the first is gone.
            pointer.Drag(Pointer.PixelOf((LayoutRect)World.Screen.Cards[0].Transform), PixelOf(place));
            pointer.Wait(5);
        }
        Assert.Equal(EGuideStep.SureBtn, World.Screen.GuideStep);
        // An event for a step already passed must not move the guide, neither back nor forward.
        World.Screen.ToNextGuideEvent(EGuideStep.Drag2);
        Assert.Equal(EGuideStep.SureBtn, World.Screen.GuideStep);
        Tap(World.Screen.mSureForEmbattleBtn!);
        Tap(World.Screen.mBattleBtn!);
        Assert.Equal((EGameState.Battle, EGuideStep.None), (World.CurGameState, World.Screen.GuideStep));

        StepSeconds(0.6f);
        Assert.Equal(EGuideStep.PutBoat, World.Screen.GuideStep);
        // A point on the water off the beach, seen through the battle camera. Tapping it sends the
        // picked boat.
        pointer.Tap(Pointer.PixelOf(World.BattleMgr.Camera!, new Vector3(-40, -0.3f, 0)));
        pointer.Wait(5);
        Assert.Equal((EGuideStep.None, 1), (World.Screen.GuideStep, World.BattleMgr.Boats.Count));
        Assert.False(World.Screen.mGuideGroup.IsGroupVisible());
    }

    [Fact]
    public void A_dragged_soldier_floats_above_the_boats_and_marks_the_usable_place_under_the_finger()
    {
        Open(4);
        World.UpdateByState(EGameState.Embattle);
        StepSeconds(1);
        var pointer = new Pointer(this);
        var ready = World.ReadyMgr;
        var (usable, locked) = (ready.Boats[0].mSlotArr[1], ready.Boats[2].mSlotArr[1]);

        pointer.Down(Pointer.PixelOf((LayoutRect)World.Screen.Cards[0].Transform));
        pointer.Wait(2);
        // A press alone lifts nothing. The floating soldier appears once the finger moves.
        Assert.Null(ready.DragSoliderGroup);
        pointer.Move(PixelOf(usable));
        pointer.Wait(20);
        var group = ready.DragSoliderGroup!;
        // Over a usable place the group snaps to it on the ground plane, while its height comes
        // from the boat plus the float height.
        Assert.Equal(usable.Transform.Position.XZ, group.Transform.Position.XZ);
        Assert.Equal(ready.Boats[0].Transform.Position.Y + ready.mFloatHeight, group.Transform.Position.Y, 0.01f);
        Assert.True(ready.Boats[0].mSelectedGo!.IsActive);

        pointer.Move(PixelOf(locked));
        pointer.Wait(20);
        // Over a locked boat the group does not snap, and the mark on the earlier boat has to go
        // out as well.
        Assert.NotEqual(locked.Transform.Position.XZ, group.Transform.Position.XZ);
        Assert.False(ready.Boats[0].mSelectedGo!.IsActive || ready.Boats[2].mSelectedGo!.IsActive);

        pointer.Up(PixelOf(locked));
        pointer.Wait(2);
        Assert.Null(ready.DragSoliderGroup);
        // Letting go over a locked place gives the card back: three cards in the hand, full energy
        // and an empty place.
        Assert.Equal((3, World.Row.Energy, -1), (World.Screen.Hand.Count, World.Screen.Energy, locked.SoliderID));
    }

    [Fact]
    public void Cards_drag_onto_usable_places_only_a_locked_boat_says_so_and_a_soldier_dragged_back_to_the_hand_returns_its_energy()
    {
        Open(4);
        World.UpdateByState(EGameState.Embattle);
        StepSeconds(1);
        var pointer = new Pointer(this);
        var (usable, locked) = (World.ReadyMgr.Boats[0], World.ReadyMgr.Boats[2]);

        pointer.Drag(Pointer.PixelOf((LayoutRect)World.Screen.Cards[0].Transform), PixelOf(locked.mSlotArr[0]));
        pointer.Wait(5);
        Assert.Equal((-1, 3), (locked.mSlotArr[0].SoliderID, World.Screen.Hand.Count));
        var toast = Assert.Single(ToastUI.Instance!.Playing);
        Assert.Contains("locked", toast.mTipTxt!.Text);
        // The toast must leave the places of every boat in view, locked ones included, since the
        // player is about to aim at one of them.
        Assert.DoesNotContain(
            World.ReadyMgr.Boats.SelectMany(boat => boat.mSlotArr),
            place => Covers(toast.mImgTrans!, PixelOf(place))
        );

        pointer.Drag(Pointer.PixelOf((LayoutRect)World.Screen.Cards[0].Transform), PixelOf(usable.mSlotArr[2]));
        pointer.Wait(5);
        // The first card is 102, which costs 4. The count below makes sure that the drag filled no
        // second place.
        Assert.Equal((102, World.Row.Energy - 4), (usable.mSlotArr[2].SoliderID, World.Screen.Energy));
        Assert.Equal(1, usable.mSlotArr.Count(slot => slot.SoliderID >= 0));

        // Dropping the soldier on a card is dropping it on the hand: the place empties, the 4
        // energy come back and the card returns.
        pointer.Drag(PixelOf(usable.mSlotArr[2]), Pointer.PixelOf((LayoutRect)World.Screen.Cards[0].Transform));
        pointer.Wait(5);
        Assert.Equal(
            (-1, World.Row.Energy, 3),
            (usable.mSlotArr[2].SoliderID, World.Screen.Energy, World.Screen.Hand.Count)
        );
    }

    [Theory]
    [InlineData(6)]
    [InlineData(12)]
    public void Every_place_of_every_usable_boat_shows_above_the_hand_in_the_embattle_view(int level)
    {
        Open(level);
        World.UpdateByState(EGameState.Embattle);
        StepSeconds(1);
        var card = (LayoutRect)World.Screen.Cards[0].Transform;
        // Corner 2 is the upper right one and is measured from the bottom, while pixels count from
        // the top. With a screen 1280 high and a card reaching up to 300, the hand begins at pixel
        // 980, and places must lie between 0 and that.
        float handTop = Krin.Engine.Screen.Height - card.WorldCorners[2].Y;
        var places = World.ReadyMgr.Boats.Where(boat => boat.IsUnlock).SelectMany(boat => boat.mSlotArr);
        Assert.All(places, place => Assert.InRange(PixelOf(place).Y, 0, handTop));
    }

    [Fact]
    public void A_reset_after_a_battle_puts_the_last_formation_back_and_takes_its_energy_again()
    {
        Open(2);
        World.UpdateByState(EGameState.Embattle);
        Step(2);
        Tap(World.Screen.Cards[0]);
        Assert.Equal(2, World.Screen.Hand.Count);
        World.UpdateByState(EGameState.Ready);
        Step(2);
        Tap(World.Screen.mBattleBtn!);
        Assert.Equal(EGameState.Battle, World.CurGameState);
        // The level object is kept for comparison, because a reset has to build a new one rather
        // than tidy up the old.
        var level = World.Level;

        Entry.Reset();
        Step();
        Assert.Equal(EGameState.Ready, World.CurGameState);
        Assert.NotSame(level, World.Level);
        Assert.Equal(101, World.ReadyMgr.Boats[0].mSlotArr[0].SoliderID);
        // The level gives 8 energy and the restored soldier costs 2. If the formation came back
        // without being paid for, the screen would show 8.
        Assert.Equal(8 - 2, World.Screen.Energy);
        Assert.Equal([201, 601], World.Screen.Hand);
    }

    [Fact]
    public void A_level_that_the_table_lacks_is_refused_as_a_loss_and_a_second_opening_finds_fresh_tables()
    {
        // Begin is used here because the level does not come up: the game ends by itself with a
        // verdict of false and a line in the log.
        Begin(99);
        StepUntil(() => Verdict is not null);
        Assert.False(Verdict);
        Assert.Contains(Logged, entry => entry.Message.Contains("no such row"));

        Open(1);
        // A level is opened over one that is still running, so tables left from the first must not
        // get in the way of the second.
        Open(3);
        Assert.Equal(3, World.LevelID);
        Assert.Empty(TakeExceptions());
    }

    [Fact]
    public void The_info_panel_has_an_entry_for_each_kind_of_the_hand_and_marks_the_kinds_that_shoot()
    {
        Open(6);
        Step(2);
        Tap(World.Screen.mInfoBtn!);
        var panel = World.Screen.mSoliderInfoUI!;
        Assert.True(panel.IsShown);

        ESoliderType[] kinds =
        [
            ESoliderType.Infantry,
            ESoliderType.Ironguard,
            ESoliderType.Archer,
            ESoliderType.FireMage,
        ];
        Assert.Equal(kinds, World.Screen.SoliderTypes);
        Assert.Equal(kinds.Length, panel.mItemList.Count);
        foreach (var (kind, item) in kinds.Zip(panel.mItemList))
        {
            var ranged = kind is ESoliderType.Archer or ESoliderType.FireMage;
            Assert.Equal((ranged ? 0 : 1, ranged ? 1 : 0), (item.mMeleeGroup!.Alpha, item.mRangedGroup!.Alpha));
            Assert.Equal(
                TinyStaticData.TinyLang.Get(StaticPool.Solider((int)kind * 100 + 1)!.NameId),
                item.mSoliderNameTxt!.Text
            );
        }

        // Showing fewer kinds keeps all four entries in the list: the first is filled anew and the
        // others are hidden.
        panel.ShowUI([ESoliderType.Hunter]);
        Assert.Equal([true, false, false, false], panel.mItemList.Select(item => item.mContentGroup.IsGroupVisible()));
        Assert.Equal((0, 1), (panel.mItemList[0].mMeleeGroup!.Alpha, panel.mItemList[0].mRangedGroup!.Alpha));
        Tap(panel.mCloseBtn!);
        Assert.False(panel.IsShown);
    }

    [Fact]
    public void A_hit_shows_the_health_bar_in_the_colour_of_the_side_and_of_the_health_left_until_it_fades()
    {
        Open(9);
        World.BattleMgr.Owner.SetActive(true);
        var soldier = Soldier(1001, ECampType.Player, new(-20, 0, 0));
        // The bar is made at the first hit and not with the soldier.
        Assert.Null(soldier.GetComponentInChildren<SoliderHeadUI>());

        // A blow of 0 still brings up the bar, here full and visible, which lets the start be
        // checked without a loss of health.
        soldier.SubHp(0);
        var bar = soldier.GetComponentInChildren<SoliderHeadUI>()!;
        Assert.Equal((1f, 1f), (bar.mHpProImg!.FillAmount, bar.mContentGroup!.Alpha));
        // For the player's side the picture depends on the share left: 2 of 5 still shows the
        // first sprite and 1 of 5 the second. An enemy's bar has the third.
        foreach (var (hp, sprite) in new[] { (2, 0), (1, 1) })
        {
            bar.UpdateHpVal(hp, 5, isTween: false);
            Assert.Same(bar.mProSpriteArr[sprite], bar.mHpProImg.Sprite);
        }
        bar.Init(World.BattleMgr.Camera, ECampType.Enemy);
        Assert.Same(bar.mProSpriteArr[2], bar.mHpProImg.Sprite);

        // The bar is gone 3.3 s after the blow, and the next blow shows the same one again at
        // once.
        StepSeconds(3.3f);
        Assert.Equal(0, bar.mContentGroup.Alpha);
        soldier.SubHp(1);
        Assert.Equal(1, bar.mContentGroup.Alpha);
        // The fill glides down to the new value, so it is read a second after the blow.
        StepSeconds(1);
        Assert.True(bar.mHpProImg.FillAmount < 1);
    }

    [Fact]
    public void The_picked_boat_card_launches_that_boat_and_the_lowest_loaded_boat_is_picked_next()
    {
        Open(2);
        World.ReadyMgr.AddSolider2Slot(0, 0, 101);
        World.ReadyMgr.AddSolider2Slot(1, 0, 201);
        Step(2);
        Tap(World.Screen.mBattleBtn!);
        var cards = World.Screen.mBoatCardArr;
        Assert.Equal(EGameState.Battle, World.CurGameState);
        Assert.Equal(0, World.Screen.SelectedBoatIndex);
        // Sprite 2 marks the picked card, and sprite 1 a loaded one that is not picked, as the
        // check after the next tap shows.
        Assert.Equal(World.Screen.mBoatStateSpriteArr[2], cards[0].mBoatImg!.Sprite);

        StepSeconds(1.5f);
        Tap(cards[1].mButton!);
        Assert.Equal(1, World.Screen.SelectedBoatIndex);
        Assert.Equal(
            [World.Screen.mBoatStateSpriteArr[1], World.Screen.mBoatStateSpriteArr[2]],
            cards.Take(2).Select(card => card.mBoatImg!.Sprite)
        );
        // The fourth boat carries nobody, so tapping its card leaves both the pick and the number
        // of loaded groups alone.
        Tap(cards[3].mButton!);
        Assert.Equal((1, 2), (World.Screen.SelectedBoatIndex, World.Screen.GetBattleSoliderGroupNum()));

        // Each call hands out the picked boat's places, takes that boat out and picks the lowest
        // one left. Once none is loaded it returns null and the pick rests at 0.
        Assert.Equal([201, -1, -1, -1], World.Screen.ToPutBattleBoat()!);
        Assert.Equal((0, 1), (World.Screen.SelectedBoatIndex, World.Screen.GetBattleSoliderGroupNum()));
        Assert.Equal([101, -1, -1, -1], World.Screen.ToPutBattleBoat()!);
        Assert.Null(World.Screen.ToPutBattleBoat());
        Assert.Equal((0, 0), (World.Screen.SelectedBoatIndex, World.Screen.GetBattleSoliderGroupNum()));
    }

    /// <summary>
    /// Once the soldiers who landed have all fallen, the battle waits for the boats still loaded: the guide shows where
    /// to tap to send the next, until it sails.
    /// </summary>
    [Fact]
    public void With_the_island_empty_of_soldiers_and_a_boat_still_loaded_the_guide_shows_to_tap_the_sea()
    {
        Open(2);
        World.ReadyMgr.AddSolider2Slot(0, 0, 101);
        World.ReadyMgr.AddSolider2Slot(1, 0, 101);
        Step(2);
        Tap(World.Screen.mBattleBtn!);
        StepSeconds(1.5f);
        var pointer = new Pointer(this);
        pointer.Tap(Pointer.PixelOf(World.BattleMgr.Camera!, new Vector3(-40, -0.3f, 0)));
        // The list is copied into an array on each call, so the loop below can kill soldiers
        // without changing what it runs over.
        SoliderBehaviour[] Landed() =>
            [.. World.BattleMgr.GetCampList(ECampType.Player)!.OfType<SoliderBehaviour>().Where(s => !s.IsDead)];
        // All is true for an empty list, so the second condition is needed to wait for a boat that
        // has really put soldiers ashore.
        StepUntil(() => World.BattleMgr.Boats.All(boat => boat.HasLanded) && Landed().Length > 0);
        Assert.False(World.Screen.mGuideDesGroup.IsGroupVisible());
        foreach (var soldier in Landed())
            soldier.SubHp(100_000);

        StepSeconds(5);
        // The player has nobody left on the island, yet the battle may not end as a loss while a
        // boat can still sail.
        Assert.Equal(EGameState.Battle, World.CurGameState);
        var line = World.Screen.mGuideDesGroup.IsGroupVisible() ? World.Screen.mGuideDesTxt!.Text : "nothing";
        Assert.True(
            line.Contains("Tap the sea"),
            $"five seconds after the last soldier fell, with a boat still loaded, the screen says {line}"
        );
        // Beside the first boat, which lies where it landed.
        pointer.Tap(Pointer.PixelOf(World.BattleMgr.Camera!, new Vector3(-40, -0.3f, -12)));
        pointer.Wait(5);
        Assert.Equal(2, World.BattleMgr.Boats.Count);
        Assert.False(World.Screen.mGuideDesGroup.IsGroupVisible() || World.Screen.mGuideGroup.IsGroupVisible());
    }

    /// <summary>
    /// The picked card stands full size and bounces every few seconds, up into the level's title: the title is drawn
    /// over it, so that it stays whole.
    /// </summary>
    [Fact]
    public void The_level_title_stays_over_the_picked_boat_card_through_its_bounce()
    {
        Open(2);
        World.ReadyMgr.AddSolider2Slot(0, 0, 101);
        Step(2);
        Tap(World.Screen.mBattleBtn!);
        var label = World.Screen.mLevelTxt!;
        var title = IslandWarGuideTests.PixelRect((LayoutRect)label.Transform);
        var card = (LayoutRect)World.Screen.mBoatCardArr[0].Transform;
        float highest = float.MaxValue;
        // Long enough for the card to settle and bounce once: it first bounces two seconds after it is lit.
        for (int frame = 0; frame < 200; frame++)
        {
            Step(1);
            // Pixels count from the top, so the smallest Y is the highest point the card reaches.
            highest = MathF.Min(highest, IslandWarGuideTests.PixelRect(card).Y);
        }
        // If the card stayed below the title the two would not overlap, and the drawing order
        // checked next would prove nothing.
        Assert.True(highest < title.YMax, "the bounce no longer reaches the title; this check has nothing to see");
        Assert.True(
            DrawOrder(label.Transform).SequenceCompareTo(DrawOrder(card)) > 0,
            $"the picked card, its top at y {highest}, is drawn over the level's title, which ends at y {title.YMax}"
        );
    }

    /// <summary>Where an element comes in the drawing of its screen: later siblings, and their children, draw over.</summary>
    private static int[] DrawOrder(Transform element)
    {
        // The path holds the sibling index at each level, from just below the root down to the
        // element. Compared from the front, the first difference decides: [2, 0] is drawn after
        // [1, 5, 3]. The root has no entry, so both elements must hang under the same one.
        var path = new List<int>();
        for (var at = element; at.Parent is not null; at = at.Parent)
            path.Insert(0, at.SiblingIndex);
        return [.. path];
    }

    [Theory]
    [InlineData(200, 0)]
    [InlineData(-200, 1)]
    public void A_press_while_the_view_turns_right_only_stops_it_while_one_during_a_turn_left_launches(
        float swipe,
        int launched
    )
    {
        Open(4);
        World.ReadyMgr.AddSolider2Slot(0, 0, 101);
        World.ReadyMgr.AddSolider2Slot(1, 0, 101);
        Step(2);
        Tap(World.Screen.mBattleBtn!);
        StepSeconds(1.5f);
        var pointer = new Pointer(this);
        var middle = new Vector2(360, 900);
        pointer.Drag(middle, middle + new Vector2(swipe, 0), frames: 6);
        // A single frame passes after the swipe, so the view is still turning when the tap
        // arrives.
        Step();

        pointer.Tap(Pointer.PixelOf(World.BattleMgr.Camera!, new Vector3(-40, -0.3f, 0)));
        Step(2);

        // The tap is the same in both cases. After the swipe by 200 it is used up in stopping the
        // view and no boat sails, while after the one by -200 a boat does.
        Assert.Equal(launched, World.BattleMgr.Boats.Count);
    }

    [Theory]
    [InlineData(new[] { 101, -1, 201, -1 }, 2)]
    [InlineData(new[] { 101, 201 }, 0)]
    public void A_boat_takes_aboard_only_an_array_as_long_as_its_places_and_only_then_stops_being_ground(
        int[] soldiers,
        int groups
    )
    {
        OpenBeach();
        // The boat has four places. An array of four puts a group in each place whose entry is not
        // -1, here two, while an array of two is turned down whole and nobody boards.
        var boat = World.Pool.Take(GameDefine.KEY_BATTLE_BOAT, World.BattleMgr.Transform).GetComponent<BattleBoat>()!;
        boat.InitSoliderList(soldiers);

        Assert.Equal(groups, boat.GetComponentsInChildren<SoliderGroup>().Count());
        // While the boat is empty its deck still feeds the walkable mesh. Taking soldiers aboard
        // switches that off.
        Assert.All(boat.GetComponentsInChildren<NavSource>(), deck => Assert.Equal(groups == 0, deck.Enabled));
    }

    [Fact]
    public void Melee_blows_never_sound_over_each_other_while_shots_do()
    {
        Open(4);
        var sounds = SoundManager.Instance!;
        Assert.Equal(
            [true, false, true, true],
            [sounds.PlaySoliderAtk(), sounds.PlaySoliderAtk(), sounds.PlayArcherAtk(), sounds.PlayHunterAtk()]
        );
    }

    [Fact]
    public void The_effect_volume_is_the_gain_that_both_sources_are_heard_at()
    {
        Open(4);
        var sounds = SoundManager.Instance!;
        // The volume is static and outlives this test, so the old value is put back in the finally
        // block even when a check fails.
        float before = IslandWarEnter.effectVolume;
        try
        {
            var sources = new[] { sounds.mSoliderAtkSource!, sounds.mOneShotSource! };
            sounds.ChangeSoundVolumn(0.4f);
            // What is heard is the source's own volume times the gain of its output. The product
            // must be 0.4, however it is made up.
            Assert.All(sources, source => Assert.Equal(0.4f, source.Volume * source.Output!.Gain, 4));
            // One gain, not a second level beneath it: the launcher's next change is heard as it stands.
            IslandWarEnter.effectVolume = 0.8f;
            Assert.All(sources, source => Assert.Equal(0.8f, source.Volume * source.Output!.Gain, 4));
        }
        finally
        {
            IslandWarEnter.effectVolume = before;
        }
    }

    [Fact]
    public void Toasts_beyond_the_most_at_once_wait_their_turn_and_wide_ones_wrap_in_the_widest_box()
    {
        Open(4);
        var toasts = ToastUI.Instance!;
        toasts.Toast(string.Join(' ', Enumerable.Repeat("Load a boat first", 6)));
        toasts.Toast("Short");
        toasts.Toast("Third");
        // Two toasts show at once and the third waits in the queue.
        Assert.Equal((2, 1, true), (toasts.Playing.Count(), toasts.Waiting, toasts.IsShown));

        var (wide, narrow) = (toasts.Playing.First(), toasts.Playing.Last());
        // The long text stops at a width of 646 and wraps. The box adds 50 to the width of its
        // text, which gives 696, and 62 to the height, as the short toast shows.
        Assert.Equal((646f, 696f), (wide.mTipTrans!.SizeDelta.X, wide.mImgTrans!.SizeDelta.X));
        Assert.True(narrow.mTipTrans!.SizeDelta.X < 300);
        Assert.Equal(narrow.mTipTrans.SizeDelta + new Vector2(50, 62), narrow.mImgTrans!.SizeDelta);

        // A toast lasts about two seconds. The first two then make room for the third, and after
        // as long again nothing is left and the whole panel is hidden.
        StepSeconds(2.1f);
        Assert.Equal(0, toasts.Waiting);
        Assert.Equal("Third", toasts.Playing.Single().mTipTxt!.Text);
        StepSeconds(2.1f);
        Assert.Equal((0, false), (toasts.Playing.Count(), toasts.IsShown));
    }

    /// <summary>
    /// The layout is 720 by 1280, a ratio of about 1.778. A screen of 1080 by 2400 has 2.222, which
    /// is 1.25 times as tall. A wider screen gives 1 and not a fraction, so the view is not
    /// narrowed.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 1.25f)]
    [InlineData(720, 1280, 1)]
    [InlineData(1280, 720, 1)]
    public void Taller_screens_than_the_layout_widen_the_battle_view_by_as_much(int width, int height, float scale) =>
        Assert.Equal(scale, CameraAdapter.ScaleFor(width, height), 0.001f);

    private static int Cost(int soliderID) => StaticPool.Solider(soliderID)!.EnergyCost;

    /// <summary>A pixel of the screenshot as the screen counts it, from the bottom.</summary>
    private static Vector2 ScreenOf(Vector2 pixel) => new(pixel.X, Krin.Engine.Screen.Height - pixel.Y);

    /// <summary>Whether an overlay box, whose world units are pixels from the bottom, lies over a pixel.</summary>
    private static bool Covers(LayoutRect box, Vector2 pixel)
    {
        // Corners 0 and 2 are opposite ends of the box. A pixel right on the edge counts as
        // covered.
        var (low, high) = (box.WorldCorners[0], box.WorldCorners[2]);
        var screen = ScreenOf(pixel);
        return screen.X >= low.X && screen.X <= high.X && screen.Y >= low.Y && screen.Y <= high.Y;
    }

    /// <summary>
    /// Places on the boats are seen through the camera of the ready view. Points at sea need the
    /// battle camera instead.
    /// </summary>
    private static Vector2 PixelOf(EmbattleSlot slot) =>
        Pointer.PixelOf(World.ReadyMgr.Camera!, slot.Transform.Position);

    private void Tap(Component button)
    {
        var pointer = new Pointer(this);
        pointer.Tap(Pointer.PixelOf((LayoutRect)button.Transform));
        // The ten frames let the button's effect reach the screen, so callers can check it
        // straight after the tap.
        pointer.Wait(10);
    }
}
