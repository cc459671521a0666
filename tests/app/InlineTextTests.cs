/*
 * Opens the real program in a window with a Lua script that builds a text holding inline sprites
 * and a link, then lets the script examine itself. The script reads pixels from the rendered
 * picture and feeds mouse clicks to the input, and prints what it finds. The test only compares
 * those printed lines, so script and expected list must change together.
 */
namespace Krin.App.Tests;

public sealed class InlineTextTests : IDisposable
{
    /// <summary>
    /// The atlas has two cells of 64 by 64 pixels, and cover gives each disc a radius of about 30
    /// with an edge one pixel soft. The panel stays inactive until its parts are wired together.
    /// Frames 5 and 11 print the colour at the middle of the first sprite. Frames 15 and 20 click
    /// the link's boxes 0 and 1, as 15 / 5 - 3 = 0 and 20 / 5 - 3 = 1; the second box exists only
    /// if the link wraps onto another line.
    /// </summary>
    private const string Chat = """
        local Engine, Emoji = Native.Krin.Engine, Native.EmojiText.Elbrin
        local UI, Rendering, Color = Engine.UI, Engine.Rendering, Engine.Color
        local Vector2 = Native.System.Numerics.Vector2

        local function add(type, parent)
          return UI.LayoutRect.Create("Object", parent and parent.Transform):Stretch().Owner:AddComponent(typeof(type))
        end

        -- Two frames side by side: a red disc and a green one.
        local atlas, smile, frame = Emoji.SpriteAsset(), Emoji.SpriteInforGroup(), Emoji.SpriteInfor()
        atlas.TexSource = Rendering.Texture.Paint(128, 64, function(x, y)
          local cover = math.min(1, math.max(0, 30 - math.sqrt((x % 64 - 31.5) ^ 2 + (y - 31.5) ^ 2)))
          return x < 64 and Color(1, 0, 0, cover) or Color(0, 1, 0, cover)
        end)
        frame.Uv = { Vector2(0, 1), Vector2(0.5, 1), Vector2(0.5, 0), Vector2(0, 0) }
        smile.Tag, smile.ListSpriteInfor = "smile", { frame }
        atlas.Column, atlas.frameNum, atlas.ListSpriteGroup = 2, 2, { smile }

        local canvas = add(Native.Krin.UI.GRaycaster)
        add(UI.Image, canvas)
        local panel = UI.LayoutRect.Create("Panel", canvas.Transform):Stretch().Owner
        panel:SetActive(false)
        local manager = panel:AddComponent(typeof(Emoji.InlineManager))
        local text, graphic = add(Emoji.InlineText, manager), add(Emoji.SpriteGraphic, manager)
        graphic.m_spriteAsset, graphic.RaycastTarget, manager._spriteGraphics = atlas, false, { graphic }
        text.LayoutRect:Pin(UI.Alignment.Centre, Vector2(560, 400))
        text.FontSize, text.Color = 44, Color.Black
        text.text = "Well fought [0&smile] Spend your gold at the [-5&royal market of Krin:shop] before nightfall [0&smile]"
        text.OnHrefClick:AddListener(function(value, id) print("link " .. value .. " " .. id) end)
        panel:SetActive(true)

        local function click(box)
          Engine.Input.Feed:MoveMouse(text.LayoutRect:ToScreen(box.Center))
          Engine.Input.Feed:Press(Engine.Key.MouseLeft)
          Engine.Input.Feed:Release(Engine.Key.MouseLeft)
        end

        local function look()
          local corners = text.Images[0].Pos
          local middle = (corners[0] + corners[2]) / 2
          local color = Rendering.Graphics.Read():GetPixel(math.floor(middle.X), math.floor(middle.Y))
          print(("sprite %.0f %.0f %.0f"):format(color.R, color.G, color.B))
        end

        local frames = 0
        function Update()
          frames = frames + 1
          if frames == 5 or frames == 11 then look() end
          if frames == 15 or frames == 20 then click(text.Links[0].Boxes[frames / 5 - 3]) end
        end
        """;

    private readonly RealProgram program = new();

    public void Dispose() => program.Dispose();

    [Fact]
    public void A_wrapped_line_shows_an_animated_sprite_and_a_link_on_two_lines()
    {
        // Thirty frames leave ten after the last click for its answer to be printed.
        var output = program
            .RunInWindow(
                "--fast",
                "--strict",
                "--frames",
                "30",
                "--scripts",
                program.Scripts(Chat),
                "--screenshot",
                Repository.Screenshot("inline-text")
            )
            .ShouldExitWith(ExitCodes.Normal)
            .Output;

        // Sorting leaves open whether red or green is seen first; what counts is that the two
        // looks differ. Both clicks must report the same link, so each half of the wrapped link
        // leads to the same value and id.
        Assert.Equal(["link :shop 5", "link :shop 5", "sprite 0 1 0", "sprite 1 0 0"], output.Order());
    }
}
