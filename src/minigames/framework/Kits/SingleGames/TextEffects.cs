namespace SingleGames;

/// <summary>Slants a text: the first two corners of every glyph move sideways by <see cref="spacing"/>.</summary>
public sealed class TextPointMove : MeshEffect
{
    private const int Corners = 4;

    public float _textSpacing = 1f;
    public float spacing;

    public override void ModifyMesh(UIMesh mesh)
    {
        var vertices = mesh.Vertices;
        for (int quad = 0; quad + Corners <= vertices.Length; quad += Corners)
        {
            vertices[quad].Position.X += spacing;
            vertices[quad + 1].Position.X += spacing;
        }
    }
}

/// <summary>Outlines its label in blue.</summary>
public sealed class TestTmpOutline : Component
{
    public Label? tmptext;

    protected override void OnFirstFrame()
    {
        var label = tmptext ?? Owner.GetComponent<Label>();
        if (label == null)
            return;
        var outline = label.Owner.GetOrAddComponent<OutlineEffect>();
        (outline.Color, outline.Distance) = (new Color(0f, 0f, 1f, 1f), Vector2.One);
    }
}
