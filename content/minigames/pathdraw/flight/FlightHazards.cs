using static Krin.Content.Palette;
using static Krin.MiniGames.PathDraw.Flight.FlightDefine;

namespace Krin.Content.Flight;

/// <summary>The pieces that levels are built from, each one of the kinds of hazard or a place to land.</summary>
internal sealed class FlightHazards(FlightKinds kinds)
{
    private const float Depth = 0.8f;

    // The flames of a brazier stand this far apart and are of this size, so that the row reaches both its ends.
    private const float FlameSpacing = 0.5f;
    private const float FlameSize = 1.3f;

    private static readonly int ZoneLayer = Engine.Layers.Number("L14");

    /// <summary>The landing: a green platform with a flag, which wins when the rider touches it alive.</summary>
    public Template Goal(float x, float top, float width)
    {
        var model = new Model()
            .Box((width, 0.35f, Depth), Green, at: (0, -0.175f, 0))
            .Box((width * 0.8f, 0.5f, Depth * 0.8f), Earth, at: (0, -0.6f, 0))
            .Rod((width / 2 - 0.2f, 0, 0), (width / 2 - 0.2f, 1.3f, 0), 0.04f, White)
            .Box((0.5f, 0.32f, 0.04f), Yellow, at: (width / 2 - 0.45f, 1.12f, 0));
        return model
            .ToTemplate("Destination")
            .At(x, top, 0)
            .With(
                new BoxCollider { Size = new Vector3(width, 0.35f, Depth), Center = new Vector3(0, -0.175f, 0) },
                kinds.Make<FlightDestination>()
            );
    }

    /// <summary>A stone wall: it knocks the rider loose but does not kill.</summary>
    public Template Wall(float x, float y, float width, float height) =>
        new Model()
            .Box((width, height, Depth), Stone)
            .ToTemplate("Wall")
            .At(x, y, 0)
            .With(new BoxCollider { Size = new Vector3(width, height, Depth) }, Harm(false, EFxHitType.Smoke));

    /// <summary>
    /// A wall that slides once, when the flight starts. A dashed frame shows from the start where it will stop, so that
    /// a wall that moves into the way is seen before the path is drawn; the frame lies inside the wall once it is there.
    /// </summary>
    public Template SlidingWall(float x, float y, float width, float height, float toX, float toY, float speed = 1) =>
        new Template("SlidingWall").WithChildren(
            Wall(x, y, width, height).With(new Body { IsKinematic = true }, Mover((x, y), (toX, toY), speed)),
            WallStop(toX, toY, width, height)
        );

    private static Template WallStop(float x, float y, float width, float height)
    {
        const float Dash = 0.16f;
        const float Gap = 0.1f;
        // Drawn a little inside the wall's outline, so that the wall hides it once it is there.
        var (w, h) = (width / 2 - 0.05f, height / 2 - 0.05f);
        Vector3[] corners = [new(-w, -h, 0), new(w, -h, 0), new(w, h, 0), new(-w, h, 0)];
        var frame = new Model();
        for (int side = 0; side < corners.Length; side++)
        {
            var (from, to) = (corners[side], corners[(side + 1) % corners.Length]);
            float length = Vector3.Distance(from, to);
            int dashes = Math.Max(1, (int)MathF.Round((length + Gap) / (Dash + Gap)));
            float step = length / dashes;
            for (int i = 0; i < dashes; i++)
            {
                var start = Vector3.Lerp(from, to, i * step / length);
                var end = Vector3.Lerp(from, to, (i * step + step * Dash / (Dash + Gap)) / length);
                frame.Rod(start, end, 0.035f, White);
            }
        }
        return frame.ToTemplate("WallStop").At(x, y, 0).Shadowless();
    }

    /// <summary>A spinning saw: deadly.</summary>
    public Template Gear(float x, float y, float radius, float speed)
    {
        var model = new Model().Cylinder(radius * 0.8f, 0.3f, Steel, turn: (90, 0, 0)).Ball((0.3f, 0.3f, 0.4f), Slate);
        for (int i = 0; i < 8; i++)
            model.Box(
                (radius * 0.35f, radius * 0.35f, 0.25f),
                Steel.Darker(0.2f),
                at: (MathF.Cos(i * MathF.PI / 4) * radius * 0.8f, MathF.Sin(i * MathF.PI / 4) * radius * 0.8f, 0),
                turn: (0, 0, 45 + i * 45)
            );
        return model
            .ToTemplate("Gear")
            .At(x, y, 0)
            .With(
                new Body { IsKinematic = true },
                new SphereCollider { Radius = radius },
                Spin(speed),
                Harm(true, EFxHitType.Blood, "A spinning saw")
            );
    }

    /// <summary>
    /// Flames over a brazier: deadly, and they burn the rider black. The whole brazier burns, so its flames stand in a
    /// row from end to end, each small enough that the row stays about as high as the fire reaches.
    /// </summary>
    public Template Fire(float x, float y, float width)
    {
        var brazier = new Model().Box((width, 0.3f, Depth), Slate, at: (0, -0.35f, 0)).ToTemplate("Brazier");
        int count = Math.Max(2, (int)MathF.Round(width / FlameSpacing));
        var flames = Enumerable
            .Range(0, count)
            .Select(i => Effects.Fire($"Flames{i}", FlameSize).At(-width / 2 + (i + 0.5f) * width / count, -0.2f, 0));
        return new Template("Fire")
            .At(x, y, 0)
            .With(
                new BoxCollider { Size = new Vector3(width, 0.8f, Depth), IsTrigger = true },
                Harm(true, EFxHitType.Fire)
            )
            .WithChildren([brazier, .. flames]);
    }

    /// <summary>A bat that flies to and fro: deadly.</summary>
    public Template Bat(float x, float y, float toX, float toY, float speed)
    {
        var model = new Model()
            .Ball((0.45f, 0.4f, 0.35f), Purple)
            .Box((0.5f, 0.08f, 0.2f), Purple.Darker(0.2f), at: (-0.4f, 0.05f, 0), turn: (0, 0, 20))
            .Box((0.5f, 0.08f, 0.2f), Purple.Darker(0.2f), at: (0.4f, 0.05f, 0), turn: (0, 0, -20))
            .Ball((0.08f, 0.08f, 0.05f), Yellow, at: (0.08f, 0.05f, -0.17f))
            .Ball((0.08f, 0.08f, 0.05f), Yellow, at: (-0.08f, 0.05f, -0.17f));
        return model
            .ToTemplate("Bat")
            .At(x, y, 0)
            .With(
                new Body { IsKinematic = true },
                new SphereCollider { Radius = 0.35f, IsTrigger = true },
                Shuttle((x, y), (toX, toY), speed),
                Harm(true, EFxHitType.Blood, "A bat")
            );
    }

    /// <summary>A spiked ball that swings on a chain from its pivot: deadly.</summary>
    public Template Hammer(float x, float y, float length, float swing, float speed)
    {
        var chain = new Model()
            .Rod((0, 0, 0), (0, -length, 0), 0.05f, Steel)
            .Ball((0.7f, 0.7f, 0.7f), Slate, at: (0, -length, 0))
            .Ball((0.2f, 0.2f, 0.2f), Steel, at: (0, 0, 0));
        for (int i = 0; i < 6; i++)
            chain.Cone(
                0.1f,
                0.3f,
                Steel,
                at: (MathF.Cos(i * MathF.PI / 3) * 0.4f, -length + MathF.Sin(i * MathF.PI / 3) * 0.4f, 0),
                turn: (0, 0, i * 60 - 90)
            );
        return chain
            .ToTemplate("MeteorHammer")
            .At(x, y, 0)
            .With(
                new Body { IsKinematic = true },
                new SphereCollider
                {
                    Radius = 0.4f,
                    Center = new Vector3(0, -length, 0),
                    IsTrigger = true,
                },
                Swing(swing, speed),
                Harm(true, EFxHitType.Blood, "A swinging spiked ball")
            );
    }

    /// <summary>A pool of water, magma or venom along the bottom: deadly.</summary>
    public Template Pool(EEnvironmentType kind, float x, float top, float width)
    {
        // Venom is purple: a green one read as more of the hills' grass, not as something that kills.
        var (color, hit) = kind switch
        {
            EEnvironmentType.Magma => (Orange, EFxHitType.DropMagma),
            EEnvironmentType.Venom => (Purple, EFxHitType.DropVenom),
            _ => (Water, EFxHitType.DropWater),
        };
        const float Height = 1.2f;
        return new Model()
            .Box((width, Height, Depth * 2), color.WithAlpha(1), at: (0, -Height / 2, 0))
            .Box((width, 0.08f, Depth * 2), color.Lighter(0.35f), at: (0, -0.04f, -0.01f))
            .ToTemplate(kind.ToString())
            .At(x, top, 0)
            .With(
                new BoxCollider
                {
                    Size = new Vector3(width, Height, Depth * 2),
                    Center = new Vector3(0, -Height / 2, 0),
                    IsTrigger = true,
                },
                Harm(true, hit)
            );
    }

    /// <summary>A cloud where no line may be drawn; the rider passes through it unharmed.</summary>
    /// <remarks>
    /// A press is refused where a ray from the eye meets the zone, and a stroke where it crosses the zone in the plane
    /// of the path; the zone is thin and its face lies just behind that plane, so both refuse the pen where the face is
    /// seen. A deep zone would reach out past its face towards the eye and refuse a finger that is plainly beside it.
    /// </remarks>
    public Template NoDrawZone(float x, float y, float width, float height) =>
        new Model()
            .Box((width, height, 0.05f), Ink.WithAlpha(1), at: (0, 0, 0.1f))
            .Box((width - 0.16f, height - 0.16f, 0.05f), Red.Darker(0.35f), at: (0, 0, 0.06f))
            .ToTemplate("NoDrawZone")
            .At(x, y, 0)
            .OnLayer(ZoneLayer)
            .With(
                new BoxCollider
                {
                    Size = new Vector3(width, height, 0.1f),
                    Center = new Vector3(0, 0, 0.03f),
                    IsTrigger = true,
                }
            )
            .WithChildren(NoDrawingSign(width))
            .Shadowless();

    // Drawn as a red block, the zone would pass for a wall: its face says that it only refuses the pen.
    private static Template NoDrawingSign(float width)
    {
        const string Words = "No\ndrawing\nhere";
        const float MostHeight = 0.3f;
        // The longest line is seven letters, each about 0.6 of the height wide; a rim is left on either side.
        float height = MathF.Min(MostHeight, (width - 0.2f) / 4.2f);
        return Ui.Sign("NoDrawing", Words, height).At(0, 0, 0.02f);
    }

    /// <summary>The pulsing ring at the start of the path, shown while the player draws.</summary>
    public static Template Guide() =>
        new Model().Ring(0.45f, 0.08f, Red, turn: (90, 0, 0)).ToTemplate("Guide").Twirling(1.2f, 0.08f);

    private FlightDamageObstacle Harm(bool deadly, EFxHitType hit, string? strikerName = null)
    {
        var harm = kinds.Make<FlightDamageObstacle>();
        (harm.mIsTriggerDead, harm.mFxHitType, harm.mStrikerName) = (deadly, hit, strikerName);
        return harm;
    }

    /// <summary>The template of a piece of a level's plan.</summary>
    public Template Build(FlightPiece piece) =>
        piece switch
        {
            GoalPiece p => Goal(p.X, p.Top, p.Width),
            WallPiece p => Wall(p.X, p.Y, p.Width, p.Height),
            SlidingWallPiece p => SlidingWall(p.X, p.Y, p.Width, p.Height, p.ToX, p.ToY, p.Speed),
            GearPiece p => Gear(p.X, p.Y, p.Radius, p.Speed),
            FirePiece p => Fire(p.X, p.Y, p.Width),
            BatPiece p => Bat(p.X, p.Y, p.ToX, p.ToY, p.Speed),
            HammerPiece p => Hammer(p.X, p.Y, p.Length, p.Swing, p.Speed),
            PoolPiece p => Pool(p.Kind, p.X, p.Top, p.Width),
            ZonePiece p => NoDrawZone(p.X, p.Y, p.Width, p.Height),
            _ => throw new ArgumentException($"No piece of the kind {piece.GetType().Name}."),
        };

    private FlightMoveTo Mover(Xy from, Xy to, float speed)
    {
        var mover = kinds.Make<FlightMoveTo>();
        (mover.mStartPos, mover.mTargetPos) = (new Vector3(from.X, from.Y, 0), new Vector3(to.X, to.Y, 0));
        (mover.mSpeedRatio, mover.mEase) = (speed, Ease.InOutSine);
        return mover;
    }

    private FlightMoveYoyo Shuttle(Xy from, Xy to, float speed)
    {
        var shuttle = kinds.Make<FlightMoveYoyo>();
        (shuttle.mStartPos, shuttle.mTargetPos) = (new Vector3(from.X, from.Y, 0), new Vector3(to.X, to.Y, 0));
        (shuttle.mSpeedRatio, shuttle.mEase) = (speed, Ease.InOutSine);
        return shuttle;
    }

    private FlightRotateForever Spin(float speed)
    {
        var spin = kinds.Make<FlightRotateForever>();
        spin.mSpeedRatio = speed;
        return spin;
    }

    private FlightRotateYoyo Swing(float swing, float speed)
    {
        var turn = kinds.Make<FlightRotateYoyo>();
        (turn.mStartAngle, turn.mTargetAngle) = (new Vector3(0, 0, -swing), new Vector3(0, 0, swing));
        (turn.mSpeedRatio, turn.mEase) = (speed, Ease.InOutSine);
        return turn;
    }
}
