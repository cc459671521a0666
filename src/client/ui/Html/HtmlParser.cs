using System.Runtime.CompilerServices;

namespace Krin.Script;

/// <summary>Builds the document tree of a text in the HTML subset.</summary>
[Patchable]
public abstract class HtmlParser : HtmlLexer
{
    /// <summary>The tree, or none after a syntax error. A repeated attribute throws.</summary>
    public HtmlBody? parse(string html)
    {
        Begin(html);
        var body = new HtmlBody();
        while (pop_item() is { } item)
            body.content.Add(item);
        return Failed ? null : body;
    }

    public bool checkHaveContent(HtmlItem item, bool checkChild) =>
        Contains(item, checkChild, child => child.is_content || child.is_symbol);

    public bool checkHaveTag(HtmlItem item, string tagstr, bool checkChild) =>
        Contains(item, checkChild, child => child is HtmlTag tag && tag.ident == tagstr);

    public bool checkHaveContentAndTag(HtmlItem item, string tagstr, bool checkChild) =>
        Contains(item, checkChild, child => child is not HtmlTag tag || tag.ident == tagstr);

    /// <summary>Searches a tag's children up to its first nested paragraph.</summary>
    private static bool Contains(HtmlItem item, bool deep, Func<HtmlItem, bool> wanted) =>
        item is HtmlTag { content: { } children }
        && children
            .TakeWhile(child => child is not HtmlTag { ident: "p" })
            .Any(child => wanted(child) || (deep && Contains(child, deep, wanted)));

    private HtmlItem? pop_item() =>
        next_token() switch
        {
            Symbol => new HtmlSymbol { symbol = mLexText! },
            Content => new HtmlContent { content = mLexText! },
            '<' => pop_tag(),
            _ => null,
        };

    private HtmlTag? pop_tag()
    {
        // Endless nesting in a received text must fail the call, not overflow the stack.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        int token = next_tag_token();
        if (token == End)
            return null;
        var tag = new HtmlTag();
        for (; token is not ('>' or End); token = next_tag_token())
        {
            if (Take(tag, token))
                continue;
            Fail(SyntaxError);
            return null;
        }
        return tag.closed || ReadChildren(tag) ? tag : null;
    }

    private bool Take(HtmlTag tag, int token)
    {
        if (token == '/')
            tag.closed = true;
        else if (token == Ident && tag.ident == null)
            tag.ident = mLexText;
        else
            return token == Ident && ReadAttribute(tag, mLexText!);
        return true;
    }

    private bool ReadAttribute(HtmlTag tag, string name)
    {
        if (next_tag_token() != '=' || next_tag_token() != Quoted)
            return false;
        (tag.attributes ??= []).Add(name, mLexText!);
        return true;
    }

    // A closing tag and a self-closing one look alike, so one that closes nothing stays as an empty child.
    private bool ReadChildren(HtmlTag tag)
    {
        while (pop_item() is { } item)
        {
            if (item is HtmlTag { closed: true, content: null } closing && closing.ident == tag.ident)
                return true;
            (tag.content ??= []).Add(item);
        }
        Fail($"error syntex tag {tag.ident} not closed.");
        return false;
    }
}
