namespace Krin.Content.InvadeTheIsland;

/// <summary>The soldiers' portraits, the soldier card of the hand and the boat cards of the battle panel.</summary>
internal static class Cards
{
    /// <summary>A portrait for each kind, named as the soldier table names its picture.</summary>
    public static List<Sprite> Portraits() => [.. Kind.All.Select(Portrait)];

    /// <summary>A soldier card: portrait, level, name and energy cost. The screen copies it for each card.</summary>
    public static Template SoldierCard()
    {
        var card = new SoliderCardUI();
        var content = new Template("Content")
            .With(new CanvasGroup())
            .Stretch()
            .WithChildren(
                Ui.Picture("Picture", null).Pin(Alignment.Top, (0, -12), (104, 84)),
                Ui.Text("Name", "", 20, Palette.Navy).Pin(Alignment.Bottom, (0, 36), (124, 40)),
                Ui.Text("Level", "", 22, Palette.White).Pin(Alignment.TopLeft, (14, -14), (36, 36)),
                Cost()
            );
        var template = Ui.Button("Card", "", Palette.Cream, 24)
            .Pin(Alignment.Top, (0, 0), (128, 170))
            .With(card)
            .WithChildren(content)
            .Inactive();
        (card.mContentGroup, card.mSoliderImg, card.mNameTxt, card.mLvTxt, card.mEnergyTxt) = (
            content.RequireComponent<CanvasGroup>(),
            content.Part<Image>("Picture"),
            content.Part<Label>("Name"),
            content.Part<Label>("Level"),
            content.Part<Label>("Cost/Text")
        );
        return template;
    }

    /// <summary>The card that follows the finger, with the soldier's name on a plate over it; it takes no touches.</summary>
    public static Template DragCard(EmbattleInput input)
    {
        var card = new SoliderCardUI();
        var content = new Template("Content")
            .With(new CanvasGroup { Alpha = 0 })
            .Stretch()
            .WithChildren(
                Ui.Box("Face", Palette.Cream).Stretch(),
                Ui.Picture("Picture", null).Pin(Alignment.Top, (0, -12), (104, 84)),
                Ui.Text("Level", "", 22, Palette.Navy).Pin(Alignment.TopLeft, (14, -14), (36, 36)),
                Cost()
            );
        var name = Ui.Box("Name Plate", Palette.Navy.WithAlpha(0.85f))
            .With(new CanvasGroup { Alpha = 0 })
            .Pin(Alignment.Bottom, (0, -54), (200, 48))
            .WithChildren(Ui.Text("Text", "", 26, Palette.White).Stretch(4));
        var drag = new Template("Drag Card")
            .With(card)
            .Pin(Alignment.Centre, (0, 0), (128, 170))
            .WithChildren(content, name);
        (card.mContentGroup, card.mSoliderImg, card.mLvTxt, card.mEnergyTxt) = (
            content.RequireComponent<CanvasGroup>(),
            content.Part<Image>("Picture"),
            content.Part<Label>("Level"),
            content.Part<Label>("Cost/Text")
        );
        (input.mDragCardUI, input.mDragCardNameGroup, input.mDragCardNameTxt) = (
            card,
            name.RequireComponent<CanvasGroup>(),
            name.Part<Label>("Text")
        );
        return Ui.Group("Drag Layer", drag);
    }

    /// <summary>The card zone's background, behind the hand and the buttons of the embattle view.</summary>
    public static Template CardZone() =>
        new Template("Card Zone")
            .With(new Image { Color = Palette.Ink.WithAlpha(0.35f), RaycastTarget = true }, new CardBGUI())
            .Pin(Alignment.Bottom, (0, 0), (720, 460))
            .Inactive();

    /// <summary>The faces of a boat card: as it starts, loaded, loaded and picked, usable but empty.</summary>
    public static Sprite?[] BoatFaces() =>
        [
            BoatFace("Boat Initial", Palette.Stone, loaded: false),
            BoatFace("Boat Loaded", Palette.Blue, loaded: true),
            BoatFace("Boat Selected", Palette.Gold, loaded: true),
            BoatFace("Boat Empty", Palette.Slate, loaded: false),
        ];

    /// <summary>A row of boat cards along the bottom of the battle panel, one for each boat at the quay.</summary>
    public static Template BoatCards(int count, List<BoatCardUI> cards)
    {
        // Under the level and the energy, the first card where the guide of the second level points.
        var row = new Template("Boat Cards").Pin(Alignment.TopLeft, (20, -205), (700, 190));
        var children = new List<Template>();
        for (var i = 0; i < count; i++)
        {
            var card = new BoatCardUI();
            var face = Ui.Picture("Face", null).Pin(Alignment.Centre, (0, 0), (150, 150));
            // In the corner over open water, clear of the mast and the sail.
            var number = Ui.Title("Number", $"{i + 1}", 34).Pin(Alignment.TopLeft, (14, -10), (48, 48));
            var locked = Ui.Picture("Lock", Icons.Lock, Palette.White)
                .Pin(Alignment.Centre, (0, 0), (72, 72))
                .With(new CanvasGroup());
            var template = Ui.Button($"Boat Card {i + 1}", "", Palette.Navy.WithAlpha(0.5f), 20)
                .Pin(Alignment.BottomLeft, (10 + i * 170, 17.5f), (160, 170))
                .With(card)
                .WithChildren(face, number, locked)
                .Scaled(0.7f);
            (card.mBoatImg, card.mNumTxt, card.mLockGroup, card.mButton) = (
                face.RequireComponent<Image>(),
                number.RequireComponent<Label>(),
                locked.RequireComponent<CanvasGroup>(),
                template.RequireComponent<Button>()
            );
            cards.Add(card);
            children.Add(template);
        }
        return row.WithChildren(children);
    }

    /// <summary>The energy cost along the card's foot: the bolt on the left, the digits beside it.</summary>
    private static Template Cost() =>
        Ui.Box("Cost", Palette.Ink.WithAlpha(0.55f))
            .Pin(Alignment.Bottom, (0, 4), (110, 36))
            .WithChildren(
                Ui.Picture("Icon", Icons.Bolt).Pin(Alignment.Left, (2, 0), 36),
                Ui.Text("Text", "", 26, Palette.White).Pin(Alignment.Right, (-6, 0), (64, 36))
            );

    private static Sprite Portrait(Kind kind) =>
        Art.Sprite(
            kind.Model,
            104,
            84,
            pen =>
            {
                var colour = Colour(kind.Type);
                pen.Fill(new Brush(colour.Lighter(0.3f), colour.Darker(0.2f)));
                if (kind.Type == ESoliderType.ArcticWolf)
                {
                    pen.Oval((52, 54), (30, 16), Brush.Shaded(Palette.Snow, 2));
                    pen.Polygon(Brush.Shaded(Palette.Snow, 2), (70, 40), (96, 34), (78, 58));
                    return;
                }
                pen.Box(32, 40, 40, 44, Brush.Shaded(Palette.Blue, 2), 12);
                pen.Circle((52, 28), 16, Brush.Shaded(Palette.Skin, 2));
                if (SoliderInfoItemUI.IsRanged(kind.Type))
                    pen.Line(4, Palette.Bark, (80, 20), (92, 60));
                else
                    pen.Line(5, Palette.Steel, (80, 16), (80, 64));
            }
        );

    private static Color Colour(ESoliderType type) =>
        type switch
        {
            ESoliderType.Infantry => Palette.Red,
            ESoliderType.Ironguard => Palette.Steel,
            ESoliderType.RoyalGuard => Palette.Gold,
            ESoliderType.ArcticWolf => Palette.Sky,
            ESoliderType.AxeThrower => Palette.Wood,
            ESoliderType.Archer => Palette.Leaf,
            ESoliderType.Hunter => Palette.Pine,
            ESoliderType.FireMage => Palette.Orange,
            ESoliderType.IceMan => Palette.Teal,
            _ => Palette.Slate,
        };

    private static Sprite BoatFace(string name, Color sail, bool loaded) =>
        Art.Sprite(
            name,
            150,
            150,
            pen =>
            {
                pen.Box(10, 10, 130, 130, new Brush(Palette.Water.Lighter(0.25f), Palette.Water), 22);
                pen.Polygon(Brush.Shaded(Palette.Wood, 3), (20, 92), (130, 92), (112, 124), (38, 124));
                pen.Line(5, Palette.Bark, (75, 92), (75, 26));
                pen.Polygon(Brush.Shaded(sail, 2), (79, 28), (79, 86), (118, 86));
                if (loaded)
                    foreach (var x in (ReadOnlySpan<float>)[44, 62])
                        pen.Circle((x, 84), 9, Brush.Shaded(Palette.Blue, 2));
            }
        );
}
