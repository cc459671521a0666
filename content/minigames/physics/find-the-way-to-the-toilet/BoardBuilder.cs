using ZeviVezeza;

namespace Krin.Content.FindTheWayToTheToilet;

/// <summary>Builds a level's board: the rooms in rows, their pieces, the board's sides and the walker.</summary>
internal static class BoardBuilder
{
    public const float RoomWidth = 320;
    public const float BoardWidth = RoomWidth * 2;
    private const float FloorHeight = 28;
    private const float WalkHeight = 20;
    private const float FeetHeight = 20;

    /// <summary>Narrow, so that the walker meets a piece near its middle and climbs a ladder straight.</summary>
    private const float FeetWidth = 12;

    /// <summary>Ladder shapes are fixed in the ladder's own units; its height scales them to a room.</summary>
    private const float LadderSpan = 164;
    private const float LadderBottom = 44;

    public static float RoomHeight(SlotType slots) =>
        slots switch
        {
            SlotType.Small => 300,
            SlotType.Middle => 260,
            _ => 220,
        };

    public static Template Build(LevelPlan plan)
    {
        float height = RoomHeight(plan.Slots);
        var places = Places(plan, height);
        int rows = places.Count == 0 ? 0 : (int)(places.Max(place => place.Y) / height) + 1;
        var size = new Vector2(BoardWidth, rows * height);
        var level = new Level { slotType = plan.Slots, mapType = plan.Map };
        var rooms = plan.Rooms.Select((room, index) => Room(room, index, places[index], height)).ToArray();
        var walker = Walker(plan, places[plan.WalkerRoom], rooms[plan.WalkerRoom]);
        var root = Corner("Level", Vector2.Zero, size)
            .With(new Image { Color = Color.White.WithAlpha(0) }, level, new RectTriggerSpace());
        LinkPieces(rooms);
        return root.WithChildren([
            Ui.Box("Frame", Palette.Ink.WithAlpha(0.35f)).Stretch(-10),
            .. rooms,
            .. Sides(size),
            walker,
        ]);
    }

    private static List<Vector2> Places(LevelPlan plan, float height)
    {
        var places = new List<Vector2>();
        int row = 0,
            column = 0;
        foreach (var room in plan.Rooms)
        {
            if (room.Big && column > 0)
                (row, column) = (row + 1, 0);
            places.Add(new Vector2(column * RoomWidth, row));
            column += room.Big ? 2 : 1;
            if (column >= 2)
                (row, column) = (row + 1, 0);
        }
        int rows = row + (column > 0 ? 1 : 0);
        return [.. places.Select(place => new Vector2(place.X, (rows - 1 - place.Y) * height))];
    }

    /// <summary>An element placed by its lower left corner in its parent's lower left corner.</summary>
    public static Template Corner(string name, Vector2 at, Vector2 size) =>
        new Template(name).With(
            new LayoutRect
            {
                AnchorMin = Vector2.Zero,
                AnchorMax = Vector2.Zero,
                Pivot = Vector2.Zero,
                SizeDelta = size,
                AnchoredPosition = at,
            }
        );

    private static Template Area(this Template element, Vector2 centre, Vector2 size, bool probe = false) =>
        element.With(
            new RectTrigger
            {
                Offset = centre,
                Size = size,
                IsProbe = probe,
            }
        );

    private static Template Room(Room room, int index, Vector2 at, float height)
    {
        float width = room.Big ? BoardWidth : RoomWidth;
        var size = new Vector2(width, height);
        var wall = new Wall
        {
            isBigWall = room.Big,
            canMove = !room.Fixed,
            selectSp = Looks.MoveSign,
            lockSp = Looks.FixedSign,
        };
        var look = Corner($"Room {index + 1}", at, size)
            .With(new Image { Sprite = Looks.RoomSprite(room.Big, height, index), RaycastTarget = false }, wall)
            .Area(size / 2, size);
        var floors = Floors(room, width);
        var pieces = room.Pieces.Select(piece => Pieces.Make(piece, height)).OfType<Template>();
        var sign = Corner("sign", new Vector2(width - 56, height - 56), new Vector2(44))
            .With(new Image { Sprite = Looks.MoveSign, RaycastTarget = false });
        var chain = Corner("suolian", new Vector2(0, 0), size)
            .With(
                new Image { Sprite = Looks.Chain(room.Big, height), RaycastTarget = false },
                Pieces.Animated("suolian", "suolian_big", "suolian_small")
            );
        return look.WithChildren([.. floors, .. pieces, chain, sign]);
    }

    /// <summary>The floor of a room, cut where a hole, a way down or a broken ledge is.</summary>
    private static IEnumerable<Template> Floors(Room room, float width)
    {
        var cuts = room
            .Pieces.Where(piece => piece.Kind is "hole" or "chute" or "slope" or "edge")
            .Select(piece => piece.X)
            .Order()
            .ToList();
        float from = 0;
        foreach (float cut in cuts.Append(width + Pieces.HoleWidth / 2))
        {
            float to = cut - Pieces.HoleWidth / 2;
            if (to > from)
                yield return Floor(from, to);
            from = cut + Pieces.HoleWidth / 2;
        }
    }

    private static Template Floor(float from, float to)
    {
        var size = new Vector2(to - from, FloorHeight);
        return Corner("Floor", new Vector2(from, 0), size)
            .With(
                new Image
                {
                    Sprite = Looks.FloorSprite,
                    RaycastTarget = false,
                    Mode = ImageMode.Sliced,
                },
                new Floor()
            )
            .Area(size / 2, size);
    }

    /// <summary>How far the walker's figure reaches out from its middle, to either side.</summary>
    private const float WalkerReach = 24;

    /// <summary>
    /// The board's left and right sides turn the walker; below the board it is lost. The sides stand inside the
    /// rooms by as much as the figure reaches beyond the walker's feet, so that it turns with its whole figure in the
    /// board rather than half through the frame.
    /// </summary>
    private static IEnumerable<Template> Sides(Vector2 size)
    {
        var side = new Vector2(20, size.Y);
        float inset = WalkerReach - FeetWidth / 2;
        yield return Corner("Left side", new Vector2(inset - side.X, 0), side)
            .With(new Obstacle())
            .Area(side / 2, side);
        yield return Corner("Right side", new Vector2(size.X - inset, 0), side)
            .With(new Obstacle())
            .Area(side / 2, side);
        var pit = new Vector2(size.X + 200, 20);
        yield return Corner("Pit", new Vector2(-100, -160), pit).With(new Pit()).Area(pit / 2, pit);
    }

    private static Template Walker(LevelPlan plan, Vector2 roomAt, Template room)
    {
        var player = new Player
        {
            dir = plan.WalkerDir,
            inWall = room.GetComponent<Wall>(),
            forwardSp = Looks.Walker,
        };
        var picture = new Template("Look").With(
            new LayoutRect
            {
                AnchorMin = Vector2.Zero,
                AnchorMax = Vector2.One,
                Pivot = new Vector2(0.5f, 0),
                SizeDelta = Vector2.Zero,
            },
            new Image { Sprite = Looks.Walker, RaycastTarget = false }
        );
        var look = new Template("player")
            .With(
                new LayoutRect
                {
                    AnchorMin = Vector2.Zero,
                    AnchorMax = Vector2.Zero,
                    Pivot = new Vector2(0.5f, 0),
                    SizeDelta = new Vector2(64, 96),
                    AnchoredPosition = roomAt + new Vector2(plan.WalkerX, WalkHeight),
                },
                new Animator { Controller = Pieces.WalkerMoves },
                player
            )
            .Area(new Vector2(0, FeetHeight / 2), new Vector2(FeetWidth, FeetHeight), probe: true)
            .WithChildren(picture);
        look.Tag = Player.WalkerTag;
        return look;
    }

    /// <summary>Pairs the portals by number, and gives each switch the snares of its colour.</summary>
    private static void LinkPieces(Template[] rooms)
    {
        var portals = rooms.SelectMany(room => room.GetComponentsInChildren<Portal>(includeInactive: true)).ToList();
        foreach (var portal in portals)
            portal.sidePortal = portals.FirstOrDefault(other =>
                other != portal && other.Owner.Name == portal.Owner.Name
            );
        var snares = rooms.SelectMany(room => room.GetComponentsInChildren<Snare>(includeInactive: true)).ToList();
        foreach (
            var button in rooms.SelectMany(room => room.GetComponentsInChildren<TouchObject>(includeInactive: true))
        )
            button.snares = [.. snares.Where(snare => snare.isRed == button.isRed)];
    }

    /// <summary>The ladder's scale that makes its reduced shape reach from a room's walk to the next room's.</summary>
    public static float LadderScale(float height) => (height - WalkHeight) / LadderSpan;

    public static float LadderFoot(float height) => WalkHeight + FeetHeight + LadderBottom * LadderScale(height);
}
