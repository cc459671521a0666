namespace Krin.Script;

/// <summary>A node of a parsed document.</summary>
public class HtmlItem
{
    public bool is_tag => this is HtmlTag;
    public bool is_content => this is HtmlContent;
    public bool is_symbol => this is HtmlSymbol;
}

/// <summary>An element. Its attributes and children are absent until it has one.</summary>
public sealed class HtmlTag : HtmlItem
{
    public string? ident;
    public OrderedDictionary<string, string>? attributes;
    public List<HtmlItem>? content;

    /// <summary>The tag contained a slash: it closes another, or itself.</summary>
    public bool closed;
}

/// <summary>One run of text.</summary>
public sealed class HtmlContent : HtmlItem
{
    public string content = "";
}

/// <summary>An entity, by its name without ampersand and semicolon.</summary>
public sealed class HtmlSymbol : HtmlItem
{
    public string symbol = "";
}

/// <summary>The top-level items of a document.</summary>
public sealed class HtmlBody : HtmlItem
{
    public List<HtmlItem> content = [];
}
