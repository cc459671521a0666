namespace Krin.Script;

/// <summary>The kinds of token. The punctuation of a tag is its own character code, and 0 is the end of the text.</summary>
public enum eHtmlTag
{
    HTML_ERROR = -1,
    HTML_COMMENT,
    HTML_IDENT,
    HTML_STRING,
    HTML_TAG,
    HTML_SYMBOL,
    HTML_CONTENT,
}
