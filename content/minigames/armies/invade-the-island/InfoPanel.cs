/*
 * Builds the soldier panel as a screen of its own, hidden at first, and links its parts to the
 * SoliderInfoUI that runs it. Build makes the frame, the list and the close button, while Entry
 * makes the one sample row and its SoliderInfoItemUI. Both components go back through out
 * parameters, so that Hud can hand the panel to the game screen and Build can put the row in the
 * panel's item list. Parts are looked up by name path, so renaming a child means changing its
 * lookup too.
 */
namespace Krin.Content.InvadeTheIsland;

/// <summary>The panel that describes the level's kinds of soldier: one entry, which the panel copies for each kind.</summary>
internal static class InfoPanel
{
    /// <summary>
    /// Used both for the row's rectangle and for the preferred size that the stack layout reads, so
    /// that the two agree.
    /// </summary>
    private const float EntryHeight = 150;

    public static Template Build(out SoliderInfoUI panel)
    {
        // The component is made here and attached to the screen at the end; the caller receives
        // the same instance through the out parameter.
        panel = new SoliderInfoUI();
        var entry = Entry(out var item);
        var list = new Template("Entries")
            .With(new StackLayout { Spacing = 8, ChildAlignment = Alignment.Top })
            .Pin(Alignment.Top, (0, -110), (640, 900))
            .WithChildren(entry);
        var close = Ui.IconButton("Close", Icons.Close, Palette.Red).Pin(Alignment.TopRight, (-12, -12), (84, 84));
        var content = new Template("Content")
            .With(
                new CanvasGroup
                {
                    Alpha = 0,
                    Interactable = false,
                    BlocksRaycasts = false,
                }
            )
            .Stretch()
            .WithChildren(
                Ui.Veil("Veil"),
                // Below the host's pause key, which stays over every screen of the game.
                Ui.Panel("Panel", Palette.Navy)
                    .Pin(Alignment.Centre, (0, -60), (680, 1060))
                    .WithChildren(
                        Ui.Title("Title", "Soldiers", 44).Pin(Alignment.Top, (0, -30), (500, 66)),
                        list,
                        close
                    )
            );
        (panel.mContentGroup, panel.mCloseBtn) = (
            content.RequireComponent<CanvasGroup>(),
            close.RequireComponent<Button>()
        );
        // The list starts with the sample row, which is also a child of the stack, so copies made
        // beside it are laid out by the same StackLayout.
        panel.mItemList.Add(item);
        // Order 20 puts this screen above the HUD, which is built with 10, so the veil covers the
        // HUD's buttons when the panel is shown.
        return Ui.Screen("Soldier Info", 20).With(panel).WithChildren(content);
    }

    /// <summary>
    /// Texts and the picture start empty and are filled through the item's fields, which are set
    /// here from the finished row.
    /// </summary>
    private static Template Entry(out SoliderInfoItemUI item)
    {
        item = new SoliderInfoItemUI();
        // Both badges are pinned to the same corner, one over the other. Each has its own canvas
        // group, so that the item can show one and hide the other.
        var melee = Badge("Melee", Icons.Sword, Palette.Red);
        var ranged = Badge("Ranged", Icons.Arrow, Palette.Leaf, turn: -45);
        // The three stats start 44 apart and are 36 high, which leaves 8 between them; the last
        // ends at 114 + 36 = 150, the height of the row.
        var entry = Ui.Box("Entry", Palette.Cream)
            .With(item, new CanvasGroup(), new LayoutSize { Preferred = new(640, EntryHeight) })
            .Pin(Alignment.Top, (0, 0), (640, EntryHeight))
            .WithChildren(
                Ui.Picture("Picture", null).Pin(Alignment.Left, (14, 0), (104, 84)),
                Ui.Text("Name", "", 30, Palette.Navy, Alignment.Left).Pin(Alignment.TopLeft, (134, -8), (260, 44)),
                Ui.Text("Range", "", 22, Palette.Slate, Alignment.Left).Pin(Alignment.TopLeft, (134, -52), (260, 32)),
                Ui.Text("Strength", "", 22, Palette.Slate, Alignment.Left)
                    .Pin(Alignment.TopLeft, (134, -86), (260, 56)),
                Stat("Health", Icons.Heart, Palette.Red, -26),
                Stat("Attack", Icons.Sword, Palette.Orange, -70),
                Stat("Defence", Icons.Shield, Palette.Blue, -114),
                melee,
                ranged
            );
        (item.mContentGroup, item.mSoliderImg, item.mSoliderNameTxt, item.mSoliderAttrTxt, item.mAdvantageTxt) = (
            entry.RequireComponent<CanvasGroup>(),
            entry.Part<Image>("Picture"),
            entry.Part<Label>("Name"),
            entry.Part<Label>("Range"),
            entry.Part<Label>("Strength")
        );
        (item.mHpProImg, item.mAtkProImg, item.mDefProImg) = (
            entry.Part<Image>("Health/Bar/Fill"),
            entry.Part<Image>("Attack/Bar/Fill"),
            entry.Part<Image>("Defence/Bar/Fill")
        );
        (item.mMeleeGroup, item.mRangedGroup) = (
            melee.RequireComponent<CanvasGroup>(),
            ranged.RequireComponent<CanvasGroup>()
        );
        return entry;
    }

    /// <summary>
    /// An icon with a bar beside it. The name becomes the first step of the path by which Entry
    /// finds the fill, as in "Health/Bar/Fill".
    /// </summary>
    private static Template Stat(string name, Sprite icon, Color colour, float y) =>
        new Template(name)
            .Pin(Alignment.TopRight, (-70, y), (200, 36))
            .WithChildren(
                Ui.Picture("Icon", icon, colour).Pin(Alignment.Left, (0, 0), (32, 32)),
                Ui.Bar("Bar", colour).Pin(Alignment.Right, (0, 0), (160, 22))
            );

    /// <summary>A mark of how a kind fights; an arrow turned aside reads as a shot.</summary>
    private static Template Badge(string name, Sprite icon, Color colour, float turn = 0) =>
        Ui.Box(name, colour)
            .With(new CanvasGroup())
            .Pin(Alignment.TopRight, (-10, -10), (52, 52))
            .WithChildren(
                Ui.Picture("Icon", icon, Palette.White).Pin(Alignment.Centre, (0, 0), (40, 40)).Turned(0, 0, turn)
            );
}
