/*
 * Checks the text widgets that mix text with images and links, mostly by comparing mesh vertices
 * with the boxes laid out for them. Each drawn character or image takes four vertices and a space
 * takes none, which is where the expected indices come from. Inline builds the scene for the
 * InlineText tests and keeps its SpriteGraphic in a field, since the images are drawn in that mesh
 * and not in the text's own.
 */
using EmojiText.Elbrin;
using Krin.Engine.Rendering;
using Krin.Engine.UI;
using Krin.UI;
using static Krin.Engine.UI.Tests.Stage;

namespace Krin.Client.Tests.Screens;

public sealed class RichTextTests : ScreenTest
{
    private SpriteGraphic graphic = null!;

    /// <summary>
    /// In the third case "[Old Shop]" draws nine characters and "x" one more, so the image starts
    /// at 10 × 4 = 40. The Thai text has three characters but takes four quads, so the index cannot
    /// be had by counting characters.
    /// </summary>
    [Theory]
    [InlineData("a[0&smile]b", "a<quad size=55 width=1 />b", 4)]
    [InlineData("[&smile][0&nothing][7&smile]", "<quad size=55 width=1 />[0&nothing][7&smile]", 0)]
    [InlineData(
        "[-5&Old Shop:open] <size=9>x</size>[-&smile]",
        "<color=blue>[Old Shop]</color> <size=9>x</size><quad size=55 width=1 />",
        40
    )]
    [InlineData("ป้ำ[0&smile]", null, 16)]
    public void An_image_is_drawn_over_its_own_box(string input, string? output, int firstVertex)
    {
        var text = Inline(width: 700, input);

        // A null output compares the text with itself, which leaves the string unchecked for that
        // case.
        Assert.Equal(output ?? text.text, text.text);
        Assert.Equal(firstVertex, Assert.Single(text.Images).NewIndex);
        Assert.Equal(text.Mesh.GetVertex(firstVertex).Position, graphic.Mesh.GetVertex(0).Position);
        AssertNear(new(55), graphic.Mesh.Bounds.Size);
    }

    [Fact]
    public void Images_come_and_go_with_their_text()
    {
        var text = Inline(width: 300, "[0&smile]");
        // Two steps let a change of the text reach the mesh of the graphic, where each image is
        // one quad of four vertices.
        int QuadsAfter(Action change)
        {
            change();
            Step(2);
            return graphic.Mesh.VertexCount / 4;
        }
        // The changes run in the order listed and build on each other, so the two images of the
        // third are also what the last one has to clear away.
        Assert.Equal(
            [0, 1, 2, 0],
            [
                QuadsAfter(() => text.Enabled = false),
                QuadsAfter(() => text.Enabled = true),
                QuadsAfter(() => text.text = "[0&smile][0&smile]"),
                QuadsAfter(text.Owner.DestroyNow),
            ]
        );
    }

    [Fact]
    public void A_wrapped_link_is_clickable_on_both_its_lines_and_nowhere_else()
    {
        var text = Script(
            Inline(width: 200, "Visit the [-5&royal market:open] today"),
            "it.OnHrefClick:AddListener(note)"
        );

        var boxes = Assert.Single(text.Links).Boxes;
        foreach (var box in boxes)
            Hand.Click(text.LayoutRect.ToScreen(box.Center));
        // This point has the x of the second line's box but the height of the first line. One
        // rectangle drawn around both boxes would contain it, so a hit here would mean that the
        // boxes were merged.
        Hand.Click(text.LayoutRect.ToScreen(new Vector2(boxes[1].X + 5, boxes[0].Center.Y)));

        Assert.Equal(":open 5; :open 5", TakeNotes());
    }

    [Fact]
    public void Hooks_take_the_text_over()
    {
        var text = Inline(width: 300, "");
        // The global it is still the text, set by the script that Inline ran. As the set hook
        // replaces the usual setter, it has to mark the mesh dirty itself; the populate hook then
        // sees 3 characters × 4 = 12 vertices.
        Lua.Run(
            """
            local InlineText = Native.EmojiText.Elbrin.InlineText
            InlineText.textInlineSetHandle = function(text, value) text:SetRawText(value) text:MarkMeshDirty() end
            InlineText.textInlineGetHandle = function(text) return text.rawText:upper() end
            InlineText.textInlinePopulateHandle = function(text, output, mesh) note(mesh.VertexCount) end
            it.text = "abc"
            """
        );
        Step();
        Assert.Equal(("ABC", "12"), (text.text, TakeNotes()));
    }

    [Fact]
    public void Named_sprites_cover_their_own_boxes_and_links_report_their_href()
    {
        var text = Stage.Add(new LinkImageTextEx(), width: 600);
        text.LayoutRect.Pivot = Vector2.Zero;
        text.Owner.AddComponent(new SpritePools { m_SpriteList = [new Sprite(Texture.White) { Name = "star" }] });
        Script(
            text,
            """
            it.onHrefClick:AddListener(note)
            it.text = "Hi <a href=item_7>Sword</a><quad name=none size=20 width=1/><quad name=star size=32 width=1/>"
            """
        );
        Step();

        var link = Assert.Single(text.m_HrefInfos);
        Hand.Click(text.LayoutRect.ToScreen(link.boxes[0].Center));
        // "Hi" takes vertices 0 to 7, so the five letters of "Sword" run from 8 to 27. The two
        // images follow with 28 to 31 and 32 to 35, and GetImageVertex gives the last vertex of
        // each.
        Assert.Equal((8, 27, "item_7"), (link.startIndex, link.endIndex, TakeNotes()));
        Assert.Equal([31, 35], text.GetImageVertex());
        // No sprite is called "none", so only the star gets an Image, although both tags keep
        // their room in the text.
        var image = Assert.Single(text.GetComponentsInChildren<Image>());
        AssertNear(text.Layout.Vertices[35].Position.AsVector2(), image.LayoutRect.RectIn(text.Transform).Min);

        text.text = "plain";
        Step(2);
        Assert.Equal(0, text.Transform.ChildCount);
    }

    [Fact]
    public void The_plain_form_takes_over_child_images_and_disables_the_spare_ones()
    {
        var text = Stage.Add(new LinkImageText(), width: 600);
        var own = Stage.Add(new Image(), parent: text);
        // The first tag takes the child that is already there and the second needs another image.
        // The shorter text then resizes the first to 30 and disables the other instead of removing
        // it.
        text.text = "<quad name=a size=10 width=1/><quad name=b size=20 width=1/>";
        text.text = "<quad name=a size=30 width=1/>";

        Assert.Equal(new Vector2(30), own.LayoutRect.Size);
        Assert.Equal([true, false], text.GetComponentsInChildren<Image>().Select(image => image.Enabled));
    }

    [Theory]
    [InlineData("MMMM", 4)]
    [InlineData("MMMMM", 6)]
    public void Overflowing_text_ends_in_dots_where_the_cut_began(string content, int quads)
    {
        var text = Stage.Add(
            new UIText
            {
                Text = "MMMM",
                ellipsis = true,
                HorizontalOverflow = true,
            }
        );
        // The box is exactly as wide as four letters, so "MMMM" fits whole while a fifth letter
        // forces a cut to three letters and three dots, six quads in all.
        text.LayoutRect.SetSize(Axis.Horizontal, text.PreferredWidth);
        text.Text = content;
        Step();

        Assert.Equal(4 * quads, text.Mesh.VertexCount);
        // Vertex 15 is the last one of the fourth quad, 3 × 4 + 3. In the cut text that quad is
        // the first dot, which has to start where the fourth letter would have been.
        AssertNear(text.Layout.Quads[3].Origin, text.Mesh.GetVertex(15).Position.AsVector2(), tolerance: 4);
    }

    /// <summary>
    /// The graphic and the manager that knows it are in place, and a step has run, before the text
    /// gets its content. The content travels through a Lua global, so its quotes and brackets need
    /// no escaping in the script.
    /// </summary>
    private InlineText Inline(float width, string content)
    {
        var smile = new SpriteInforGroup { Tag = "smile", ListSpriteInfor = [new SpriteInfor()] };
        var text = Stage.Add(new InlineText(), width: width, height: 300);
        graphic = Stage.Add(
            new SpriteGraphic
            {
                m_spriteAsset = new SpriteAsset { ListSpriteGroup = [smile] },
                RaycastTarget = false,
            }
        );
        Stage.Canvas.Owner.AddComponent(new InlineManager { _spriteGraphics = [graphic] });
        Step();
        Lua.Globals.Set("content", content);
        Script(text, "it.text = content");
        Step(2);
        return text;
    }
}
