/*
 * Builds every enemy of the game through one method, Foe, which joins a figure, an Enemy
 * component, a trigger and, where wanted, a level label. Soldier and BigSoldier choose the figure
 * and the sizes for common enemies; Boss adds a kinematic body and leaves the result inactive.
 * Brute supplies the large human figures, for big soldiers and three of the bosses, while the
 * dragon has an animal figure and its own animation controller.
 */
namespace Krin.Content.CutThroughToTheCastle;

/// <summary>The enemies: common soldiers, big soldiers, and the four bosses of the castle.</summary>
internal static class Foes
{
    /// <summary>
    /// Made once and shared by the human figures. DragonMoves uses the same three state names, so
    /// that code can ask for a state by name without knowing which figure it drives.
    /// </summary>
    public static AnimationController PersonMoves { get; } =
        Gait.Person.Controller(("Scene", Move.Idle), ("Death", Move.Die), ("Attack", Move.Attack));

    public static AnimationController DragonMoves { get; } =
        Gait.Animal.Controller(("Scene", Move.Idle), ("Death", Move.Die), ("Attack", Move.Attack));

    public static Template Soldier(int level, bool endEnemy = false, bool labelled = true) =>
        Foe(
            endEnemy ? "EndSoldier" : "Soldier",
            Enemies.enemy1,
            Figure.Person(
                "Soldier",
                new PersonLook(Palette.Red)
                {
                    Headwear = Headwear.Cap,
                    RightHand = Gear.Spear,
                    IsAngry = true,
                }
            ),
            level,
            radius: endEnemy ? 0.65f : 0.5f,
            endEnemy,
            labelled: labelled
        );

    /// <summary>
    /// The scale applies to the figure alone, so the trigger's radius is given separately; a change
    /// to one does not move the other.
    /// </summary>
    public static Template BigSoldier(int level) =>
        Foe(
            "BigSoldier",
            Enemies.enemy2,
            Brute("Brute", Palette.Purple, Headwear.HornedHelmet, Gear.Club, 1.4f).Scaled(1.45f),
            level,
            radius: 0.8f
        );

    /// <summary>The bosses, hidden until the castle's wall shows the one that its greatest level calls for.</summary>
    public static (Template Yellow, Template Red, Template RedBig, Template Dragon) Bosses() =>
        (
            Boss("YellowEnemy1", Brute("Yellow", Palette.Yellow, Headwear.Crown, Gear.Sword, 1.3f), 1.6f),
            Boss("RedEnemy2", Brute("Red", Palette.Red, Headwear.HornedHelmet, Gear.Axe, 1.4f), 1.7f),
            Boss(
                "RedBigEnemy3",
                Brute("RedBig", Palette.Red.Darker(0.2f), Headwear.HornedHelmet, Gear.Club, 1.7f),
                1.8f
            ),
            // A pale hide, so that the tint of its level is the colour that shows; from Lv3000 it keeps this one.
            Boss(Enemy.Dragon, Figure.Animal("Dragon", Palette.Snow, Species.Dragon), 1.6f, isDragon: true)
        );

    private static Template Brute(string name, Color shirt, Headwear headwear, Gear gear, float bulk) =>
        Figure.Person(
            name,
            new PersonLook(shirt)
            {
                Headwear = headwear,
                RightHand = gear,
                Bulk = bulk,
                IsAngry = true,
            }
        );

    private static Template Foe(
        string name,
        Enemies kind,
        Template figure,
        int level,
        float radius,
        bool endEnemy = false,
        bool dragon = false,
        bool labelled = true
    )
    {
        // Only the body is turned to face back down the road, towards the oncoming warrior; the
        // root keeps its direction, and so do the trigger and the label that hang on it.
        var body = figure.Skinned().Playing(dragon ? DragonMoves : PersonMoves).Turned(0, 180, 0);
        var enemy = new Enemy
        {
            enemies = kind,
            isEndEnemies = endEnemy,
            deathMat = Looks.Dead,
            particleDeath = Effects.Burst("Fall", Palette.Orange, endEnemy ? 0.6f : 1.1f).Ending(),
            Level = level,
        };
        var foe = new Template(name)
            .Tagged(AllTarget.enemy)
            .With(enemy)
            .WithTrigger(radius, (0, 0.8f, 0))
            .WithChildren(body);
        // An enemy without a label leaves here with its text field not set by this method.
        if (!labelled)
            return foe;
        // The label's words and the component's Level come from the same number, and the component
        // keeps the text so that the words can be changed later.
        var label = Looks.Label($"Lv{level}", 40, out var text, shrink: endEnemy ? 1.6f : 1);
        enemy.text = text;
        return foe.WithChildren(label);
    }

    private static Template Boss(string name, Template figure, float size, bool isDragon = false)
    {
        // The four bosses share level 100 and a trigger of 1.2 at this point, whatever the size of
        // the figure.
        var boss = Foe(name, Enemies.enemyBoss, figure.Scaled(size), 100, radius: 1.2f, dragon: isDragon);
        // A kinematic body is moved by code and not pushed by forces.
        return boss.With(new Body { IsKinematic = true }).Inactive();
    }
}
