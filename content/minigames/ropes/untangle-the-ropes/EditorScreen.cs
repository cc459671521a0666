/*
 * Builds the level editor's widget tree in code and ties it to the game's editor components, which
 * hold the behaviour. Build creates the editor and its four menus, hands each menu component to
 * the editor and returns the whole tree together with the editor. Each menu method creates its
 * component, makes the inputs, stores them in the component's fields and leaves the frame, the Ok
 * and Close buttons and the hidden start to Menu. Buttons are bound to a component instance and a
 * method name. Nothing is kept between calls, so a second Build gives a separate tree.
 */
using VodiveVirovaMiniGame;
using static Krin.Content.Palette;

namespace Krin.Content.UntangleTheRopes;

/// <summary>The level editor's widgets: its panel of buttons and two fields, and the add and lock menus.</summary>
internal static class EditorScreen
{
    private const int Small = 26;
    private static readonly Xy ButtonSize = (150, 70);

    /// <summary>
    /// The editor and its menus, which start closed. A designer opens the editor through the returned menu; a person
    /// playing the game never meets it, so no button of the level screen opens it.
    /// </summary>
    public static (Template Screen, MenuEditor Editor) Build()
    {
        // Created before the widgets because the buttons below bind to this very instance, which
        // goes onto the panel later through With. A second MenuEditor there would leave the
        // buttons calling an editor that is not on the screen.
        var editor = new MenuEditor();
        // Menu puts each menu component on the root of its template, which is where
        // RequireComponent finds it below.
        var (rope, place, hanger, locks) = (AddRope(), AddPlugPlace(), AddHanger(), LockRope());
        (editor.menuAddRope, editor.menuAddPlugPlace, editor.menuAddHanger, editor.menuLockRope) = (
            rope.RequireComponent<MenuAddRope>(),
            place.RequireComponent<MenuAddPlugPlace>(),
            hanger.RequireComponent<MenuAddHanger>(),
            locks.RequireComponent<MenuLockRope>()
        );
        // Both fields hang from the top right corner, below the top bar. The second lies 94 - 20 =
        // 74 lower than this one, and each is 64 high, which leaves a gap of 10.
        var level = Field("Level", "1", InputField.Content.Integer)
            .Pin(Alignment.TopRight, (-20, -(Ui.TopBar + 20)), (150, 64));
        var moves = Field("Moves", "5", InputField.Content.Integer)
            .Pin(Alignment.TopRight, (-20, -(Ui.TopBar + 94)), (150, 64));
        editor._levelDirectoryInput = level.RequireComponent<InputField>();
        editor._numberOfStepsInput = moves.RequireComponent<InputField>();
        // The order of this table is the layout: the first five entries fill the upper row and the
        // rest the lower one, so an inserted entry shifts those after it.
        var buttons = new (string Text, string Method)[]
        {
            ("+ Rope", nameof(MenuEditor.OnAddBtnClick)),
            ("+ Slot", nameof(MenuEditor.OnAddPlugPlaceBtnClick)),
            ("Hanger", nameof(MenuEditor.OnAddHangerBtnClick)),
            ("Locks", nameof(MenuEditor.OnSetLocksClick)),
            ("Delete", nameof(MenuEditor.OnMinusBtnClick)),
            ("Save", nameof(MenuEditor.SaveCurMeshState)),
            ("Reset", nameof(MenuEditor.OnRestBtnClick)),
            ("Back", nameof(MenuEditor.OnBackBtnClick)),
            ("Play", nameof(MenuEditor.HandleBtnClose_Click)),
        };
        // Five buttons to a row, 140 apart, with rows 78 apart. Save has i = 5, so it opens the
        // second row at x = -280, y = 104 - 78 = 26, in green; Play, with i = 8, lands at x = -280
        // + 3 * 140 = 140.
        var row = buttons.Select(
            (button, i) =>
                Ui.Button(button.Text, button.Text, i < 5 ? Blue : Green, Small)
                    .Pin(Alignment.Bottom, (-280 + i % 5 * 140, 104 - i / 5 * 78), ButtonSize)
                    .Calling(editor, button.Method)
        );
        // One holder for the buttons, so that the editor can show or hide them together through
        // _btns.
        var btns = new Template("Btns").With(new LayoutRect()).Stretch().WithChildren(row).Inactive();
        editor._btns = btns;
        var panel = new Template("MenuEditor")
            .With(new LayoutRect())
            .Stretch()
            .With(editor)
            .WithChildren(btns, level.Inactive(), moves.Inactive(), new Template("EditorBtns").With(new LayoutRect()));
        return (
            new Template("Editor").With(new LayoutRect()).Stretch().WithChildren(panel, rope, place, hanger, locks),
            editor
        );
    }

    private static Template AddRope()
    {
        var menu = new MenuAddRope();
        // Row 1 is the upper row and row 0 the lower, so the colour stands above the bomb.
        var (color, colorOn, colorParts) = Row("Colour", "0", menu, 1);
        var (bomb, bombOn, bombParts) = Row("Bomb", "3", menu, 0);
        (menu._colorID, menu._colorIDToggle, menu._explosionCountdown, menu._explosionCountdownToggle) = (
            color,
            colorOn,
            bomb,
            bombOn
        );
        return Menu("MenuAddRope", menu, nameof(MenuAddRope.HandleSelectRope_Click), [.. colorParts, .. bombParts]);
    }

    private static Template AddPlugPlace()
    {
        var menu = new MenuAddPlugPlace();
        var (color, colorOn, parts) = Row("Colour", "0", menu, 1);
        (menu._colorID, menu._colorIDToggle) = (color, colorOn);
        return Menu("MenuAddPlugPlace", menu, nameof(MenuAddPlugPlace.HandleSelectPlugPlace_Click), parts);
    }

    private static Template AddHanger()
    {
        var menu = new MenuAddHanger();
        var (id, idOn, idParts) = Row("Hanger", "0", menu, 1);
        var (height, heightOn, heightParts) = Row("Height", "3.8", menu, 0, InputField.Content.Decimal);
        (menu._ID, menu._IDToggle, menu._Hight, menu._HightToggle) = (id, idOn, height, heightOn);
        return Menu(
            "MenuAddHanger",
            menu,
            nameof(MenuAddHanger.HandleSelectHanger_Click),
            [.. idParts, .. heightParts]
        );
    }

    private static Template LockRope()
    {
        var menu = new MenuLockRope();
        // The starting text has a comma in it, so the field accepts Text in place of Row's
        // default, Integer.
        var (locked, lockedOn, lockedParts) = Row("Locked", "1,2", menu, 1, InputField.Content.Text);
        var key = Field("Key", "0", InputField.Content.Integer).Pin(Alignment.Centre, (60, -10), (260, 64));
        var at = Field("At", "0,0,0", InputField.Content.Text).Pin(Alignment.Centre, (60, -90), (260, 64));
        (menu._lockedIndexsText, menu._lockedToggle, menu._keyIndexText, menu._LockPos) = (
            locked,
            lockedOn,
            key.RequireComponent<InputField>(),
            at.RequireComponent<InputField>()
        );
        return Menu("MenuLockRope", menu, nameof(MenuLockRope.HandleSelectLock_Click), [.. lockedParts, key, at]);
    }

    /// <summary>A toggle and the field that it switches on, on one of the menu's rows, counted from the top.</summary>
    private static (InputField Field, Toggle Toggle, Template[] Parts) Row(
        string name,
        string text,
        Component menu,
        int row,
        InputField.Content accepts = InputField.Content.Integer
    )
    {
        // Row 1 lies at 150 and any other number at 70, so a third row needs a height of its own.
        // The lock menu continues the same step of 80 by hand, with fields at -10 and -90.
        var y = row == 1 ? 150 : 70;
        var field = Field(name, text, accepts).Pin(Alignment.Centre, (60, y), (260, 64));
        // Made before the toggle, which needs its Image as the CheckMark and then takes it in as a
        // child.
        var check = Ui.Picture("Check", Icons.Check, Green).Stretch(margin: 8);
        var toggle = Ui.Box($"{name}On", White)
            .Pin(Alignment.Centre, (-150, y), (64, 64))
            .With(new Toggle { CheckMark = check.RequireComponent<Image>() })
            .WithChildren(check);
        return (field.RequireComponent<InputField>(), toggle.RequireComponent<Toggle>(), [toggle, field]);
    }

    private static Template Field(string name, string text, InputField.Content accepts)
    {
        // The same text goes into the label and the InputField, so what is shown agrees with the
        // field's value from the start.
        var label = Ui.Text("Text", text, Small, Ink).Stretch(margin: 6);
        return Ui.Box(name, White)
            .With(
                new InputField
                {
                    Accepts = accepts,
                    Label = label.RequireComponent<Label>(),
                    Text = text,
                }
            )
            .WithChildren(label);
    }

    /// <summary>
    /// Positions count from the centre of the 560 by 560 panel. The title reaches down to 240 - 30
    /// = 210 and the buttons up to -190 + 35 = -155, so the inputs must fit between the two.
    /// </summary>
    private static Template Menu<T>(string name, EditorMenu<T> menu, string confirm, params Template[] inputs)
        where T : EditorMenu<T>
    {
        var ok = Ui.Button("Ok", "Ok", Green, Small)
            .Pin(Alignment.Centre, (-90, -190), ButtonSize)
            .Calling(menu, confirm);
        var close = Ui.Button("Close", "Close", Red, Small)
            .Pin(Alignment.Centre, (90, -190), ButtonSize)
            .Calling(menu, nameof(menu.HandleBtnClose_Click));
        // Cuts the first four letters, so "MenuAddRope" is titled "AddRope"; a name shorter than
        // four letters throws.
        var title = Ui.Title("Title", name[4..], 34).Pin(Alignment.Centre, (0, 240), (500, 60));
        var box = Ui.Panel("Panel")
            .Pin(Alignment.Centre, (0, 20), (560, 560))
            .WithChildren([title, .. inputs, ok, close]);
        // Curtain and widgets start inactive, but the root that carries the menu component does
        // not, so the component is there to switch both on through its two fields.
        var curtain = Ui.Veil("Curtain", 0.4f).Inactive();
        var widgets = new Template("Widgets").With(new LayoutRect()).Stretch().WithChildren(box).Inactive();
        (menu.components, menu._curtainGO) = (widgets, curtain);
        return new Template(name).With(new LayoutRect()).Stretch().With(menu).WithChildren(curtain, widgets);
    }
}
