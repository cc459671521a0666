/*
 * Checks five small helpers of single games on objects built by hand and read back at once, with
 * no frame run in between. The cases share no state: each sets up its own input, calls the helper
 * directly and compares names, positions or corners with numbers worked out beforehand. BaseUnit
 * gives an event sent by name a method to land on, and its list shows what arrived.
 */
using Quendal.GOP;
using SingleGames;

namespace DezeveRera.ZovoDeruzir
{
    /// <summary>Stands for the lane game's unit, which animation events of its model reach.</summary>
    public sealed class BaseUnit : Component
    {
        public List<string> heard = [];

        public void Fire() => heard.Add(nameof(Fire));
    }
}

namespace DezeveRera.RuvG.Tests
{
    public sealed class SingleGameHelperTests : EngineTest
    {
        [Fact]
        public void An_animation_event_reaches_the_unit_above_the_model()
        {
            var unit = new SceneObject("Unit").AddComponent<ZovoDeruzir.BaseUnit>();
            // Rig lies between the unit and the model, so the event has to climb past a parent
            // that has no unit.
            var model = new SceneObject("Model", new SceneObject("Rig", unit.Transform).Transform);
            model.AddComponent<SendAnimationEvent>().SendEvent("Fire");
            Assert.Equal(["Fire"], unit.heard);
        }

        [Fact]
        public void A_wall_places_a_brick_for_each_opaque_pixel_and_colours_what_it_has()
        {
            var texture = new Texture(10, 2);
            var clear = new Color(0, 0, 0, 0);
            // Pixels are numbered along rows of ten, so 0, 10 and 3 are (0,0), (0,1) and (3,0);
            // the other 17 stay clear and give no brick.
            var colours = Enumerable.Repeat(clear, 20).ToArray();
            (colours[0], colours[10], colours[3]) = (Color.Red, Color.Green, Color.Blue);
            texture.SetPixels(colours);
            var wall = new SceneObject("Wall").AddComponent(
                new BricksGen { TexGen = texture, PrefabBrick = new Template("Brick") }
            );
            wall.GenerateInEditor();
            Assert.Equal(
                ["0-0", "0-1", "3-0"],
                Enumerable.Range(0, 3).Select(i => wall.Transform.GetChild(i).Owner.Name)
            );
            // Both numbers fit bricks 0.6 apart in a centred row of ten: column 0 at -10 × 0.6 / 2
            // = -3, column 3 at -3 + 3 × 0.6 = -1.2.
            Assert.Equal(-3f, wall.Transform.GetChild(0).LocalPosition.X, 4);
            Assert.Equal(-1.2f, wall.Transform.GetChild(2).LocalPosition.X, 4);
        }

        /// <summary>
        /// The size grows by how much taller the screen is than 16:9: 10 × (2340 / 1080) / (16 / 9)
        /// = 12.1875, or 12.19 at two places.
        /// </summary>
        [Fact]
        public void A_camera_keeps_its_width_on_another_screen() =>
            Assert.Equal(12.19f, HeroWarCarcmn.FittedSize(10f, 1080, 2340), 2);

        [Fact]
        public void Undoing_a_step_removes_what_it_added_and_puts_back_what_it_removed()
        {
            var (added, removed) = (new SceneObject("Added"), new SceneObject("Removed"));
            removed.Transform.Position = new Vector3(1, 2, 3);
            var addition = new PaintAction(added, PaintAction.ActionType.Added);
            // The removal notes the position when it is made, so the later move to zero is what
            // Undo has to reverse. The null in the list is left out of paintObjects.
            var removal = new PaintAction([removed, null], PaintAction.ActionType.Removed);
            removed.SetActive(false);
            removed.Transform.Position = Vector3.Zero;

            addition.Undo(false);
            removal.Undo(false);
            Assert.True(added == null);
            Assert.True(removed.IsActive);
            Assert.Equal(new Vector3(1, 2, 3), removed.Transform.Position);
            Assert.Single(removal.paintObjects);
        }

        [Fact]
        public void A_slant_moves_the_first_two_corners_of_each_glyph()
        {
            var mesh = new UIMesh();
            var corner = new UIVertex(Vector3.Zero, new Color32(255, 255, 255, 255));
            mesh.AddQuad(corner, corner, corner, corner);
            new SceneObject("Text").AddComponent(new TextPointMove { spacing = 2f }).ModifyMesh(mesh);
            Assert.Equal([2f, 2f, 0f, 0f], Enumerable.Range(0, 4).Select(i => mesh.GetVertex(i).Position.X));
        }
    }
}
