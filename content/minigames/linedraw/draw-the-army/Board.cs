using Krin.Engine.Physics;
using RuzoZoDuza;
using static Krin.Content.Palette;

namespace Krin.Content.DrawTheArmy;

/// <summary>The grid's box, the path's segment, the props, the draw area and the four battle maps.</summary>
internal static class Board
{
    public const float Spacing = 0.85f;
    private const float PropHeight = 0.36f;

    // Behind the enemy, its crown inside the screen's right edge.
    private const float TreeX = 2.9f;

    /// <summary>How far above a prop's foot its number shows, near the top of its box.</summary>
    internal const float PropLabelRise = 0.55f;
    private const int BoxLayer = 14;

    // The point below and right of the march's start through which the soldier leaves a tall grid.
    private const float UnderGridIn = 1.6f;
    private const float UnderGridDrop = 0.9f;

    public static Template Box()
    {
        var face = new Template("Face").At(0, 0, 0.05f).With(new SpriteRenderer { Sprite = BoxSprite(Cream) });
        var model = new Template("Model").At(0, -0.25f, -0.2f);
        var box = new DrawBox { Model = model.Transform, face = face.RequireComponent<SpriteRenderer>() };
        // The box takes the finger over its whole cell, the seam included, so that a press there goes to the nearer box.
        return new Template("DrawBox")
            .OnLayer(BoxLayer)
            .With(new BoxCollider2D { Size = new Vector2(Spacing) }, box)
            .WithChildren(face, model);
    }

    public static Template Line() =>
        new Template("Line").With(
            new LineRenderer
            {
                UseWorldSpace = false,
                Positions = [Vector3.Zero, Vector3.Zero],
                StartColor = Gold,
                EndColor = Gold,
                StartWidth = 0.16f,
                EndWidth = 0.16f,
                Rounded = true,
                SortingOrder = 5,
            }
        );

    public static IEnumerable<Template> Props() =>
        Catalogue
            .Props.Where(prop => !prop.Name.IsWeapon())
            .Select(prop => Prop(prop.Name.ToString(), prop))
            .Concat(
                from prop in Catalogue.Props
                where prop.Name.IsWeapon()
                from unit in Catalogue.Players
                select Prop($"{prop.Name}_{unit.Model}", prop)
            );

    public static Template DrawArea()
    {
        var grid = new GenerateDrawBoxManager { lineInterDis = Spacing, columnInterDis = Spacing };
        return new Template("DragManager").With(grid, new HintManager { generateDrawBoxManager = grid });
    }

    /// <summary>Map 1 has its battle beside a small grid; the others above a tall one, each in its own colours.</summary>
    public static Template Map(int number)
    {
        bool beside = number == 1;
        float y = beside ? 0.9f : 1.75f;
        // The enemy stands far enough in from the right edge that it still shows whole once it has fallen on its back.
        var (enemyX, meleeX, rangedX) = beside ? (2.1f, 1.2f, 0.5f) : (1.4f, 0.4f, -1.2f);
        var start = beside ? new Vector3(0.2f, y, -0.3f) : new Vector3(-2.6f, y, -0.3f);
        var colour = number switch
        {
            2 => Grass,
            3 => Sand,
            4 => Snow.Darker(0.1f),
            _ => Grass.Lighter(0.1f),
        };
        var meleeWay = MarchWay("Melee", beside, start, new Vector3(meleeX, y, -0.3f));
        var rangedWay = MarchWay("Ranged", beside, start, new Vector3(rangedX, y, -0.3f));
        var enemyAt = new Template("EnemyPos").At(enemyX, y, -0.3f);
        var map = new MapController
        {
            MeleeEnemyPos = enemyAt.Transform,
            RangedEnemyPos = enemyAt.Transform,
            MeleePlayerPos = [.. meleeWay.Select(point => point.Transform)],
            RangedPlayerPos = [.. rangedWay.Select(point => point.Transform)],
            drawBoxSprite = BoxSprite(colour.Lighter(0.45f)),
        };
        return new Template($"Map{number}")
            .With(map, new LevelBehaviour())
            .WithChildren([enemyAt, .. meleeWay, .. rangedWay, Ground(colour, y, beside)]);
    }

    /// <summary>
    /// The soldier's way from its last box to the fight. Above a tall grid it first goes left low down, where the grid
    /// was: a last box at the grid's top right lies under the enemy, and a straight way up to the start would carry
    /// the soldier's number across the enemy's.
    /// </summary>
    private static Template[] MarchWay(string name, bool beside, Vector3 start, Vector3 end)
    {
        var way = new List<Template> { new Template(name + "From").At(start), new Template(name + "To").At(end) };
        if (!beside)
            way.Insert(0, new Template(name + "Under").At(start.X + UnderGridIn, start.Y - UnderGridDrop, start.Z));
        return [.. way];
    }

    private static Template Ground(Color colour, float y, bool beside)
    {
        var field = new Model().Box(
            beside ? (3.8f, 0.3f, 2) : (7.4f, 0.3f, 2),
            colour,
            (beside ? 1.6f : 0, y - 0.15f, 0.6f)
        );
        var tree = new Model()
            .Box((0.3f, 1.2f, 0.3f), Wood, (TreeX, y + 0.6f, 0.9f))
            .Ball((0.9f, 0.9f, 0.9f), Leaf, (TreeX, y + 1.4f, 0.9f));
        var hills = new Model()
            .Ball((3, 1.6f, 1), colour.Darker(0.15f), (beside ? 1 : -2, y + 0.2f, 2))
            .Ball((3.4f, 2, 1), colour.Darker(0.25f), (beside ? 3 : 2, y + 0.3f, 2.4f));
        return new Template("Ground").WithChildren(
            field.ToTemplate("Field"),
            tree.ToTemplate("Tree"),
            hills.ToTemplate("Hills")
        );
    }

    private static Template Prop(string name, Catalogue.Prop prop)
    {
        var label = Ui.Sign("Text", "", PropHeight);
        var look = prop.Name switch
        {
            PropName.Stone => new Model().Ball((0.6f, 0.45f, 0.5f), Slate, (0, 0.2f, 0)),
            var weapon when weapon.IsWeapon() => new Model()
                .Box((0.08f, 0.5f, 0.08f), Steel, (0, 0.35f, 0))
                .Box((0.3f, 0.06f, 0.1f), Gold, (0, 0.14f, 0)),
            var barrier when (int)barrier is >= 30 and <= 39 => new Model()
                .Box((0.6f, 0.25f, 0.2f), Wood, (0, 0.12f, 0))
                .Box((0.08f, 0.4f, 0.08f), Wood.Darker(0.2f), (-0.25f, 0.2f, 0))
                .Box((0.08f, 0.4f, 0.08f), Wood.Darker(0.2f), (0.25f, 0.2f, 0)),
            _ => new Model().Cylinder(
                0.3f,
                0.08f,
                prop.Operator is DrawOperator.Add or DrawOperator.Multiplication
                    ? Blue.Lighter(0.3f)
                    : Red.Lighter(0.3f),
                (0, 0.04f, 0)
            ),
        };
        var holder = new PropBase
        {
            drawOperator = prop.Operator,
            atk = prop.Operand,
            atkText = label.RequireComponent<Text3D>(),
        };
        var made = new Template(name)
            .With(holder)
            .WithChildren(
                look.ToTemplate("Look").Turned(-20, 0, 0),
                new Template("Label").At(0, PropLabelRise, -0.5f).WithChildren(label)
            );
        if (prop.Name == PropName.Stone)
            made.With(new RuzoZoDuza.Stone());
        return made;
    }

    private static Sprite BoxSprite(Color colour) =>
        Art.Sprite(
            $"Box {colour}",
            78,
            78,
            pen => pen.Box(2, 2, 74, 74, Brush.Shaded(colour, 2), 12),
            pixelsPerUnit: 100
        );
}
