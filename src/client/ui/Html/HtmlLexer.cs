/*
 * Cuts a text into tokens on demand for the parser that derives from it. Begin resets the state,
 * then each call of next_token or next_tag_token moves mPos on and returns a kind or a character
 * code, with the text of a name, string, entity or run left in mLexText until a later one replaces
 * it. The caller picks the method by whether it stands inside a tag. Errors go through Fail, which
 * logs the place and sets Failed until the next Begin.
 */
using System.Text;

namespace Krin.Script;

/// <summary>Splits HTML into tokens and keeps the place for error lines.</summary>
[Patchable]
public abstract class HtmlLexer
{
    /// <summary>
    /// Kinds lie between -1 and 5, and punctuation returned as itself starts at 47 for the slash,
    /// so one int can carry either without a clash.
    /// </summary>
    private protected const int End = 0;
    private protected const int Error = (int)eHtmlTag.HTML_ERROR;
    private protected const int Ident = (int)eHtmlTag.HTML_IDENT;
    private protected const int Quoted = (int)eHtmlTag.HTML_STRING;
    private protected const int Symbol = (int)eHtmlTag.HTML_SYMBOL;
    private protected const int Content = (int)eHtmlTag.HTML_CONTENT;
    private protected const string SyntaxError = "syntex error.";

    public string mFilePath = "input";
    public string mContent = "";
    public int mPos;
    public int mLineNo;
    public int mLinePos;
    public string? mLexText;
    public char mCurrent;

    /// <summary>
    /// Tells a broken text from a finished one: the parser stops reading at both, and parse returns
    /// null only when this is set.
    /// </summary>
    private protected bool Failed { get; private set; }

    private protected static bool IsGap(char character) => char.IsControl(character) || char.IsSeparator(character);

    private protected void Begin(string html) =>
        (mContent, mPos, mLexText, mLineNo, mLinePos, Failed) = (html, 0, null, 1, 1, false);

    private protected int Fail(string message)
    {
        Log.Warning($"{mFilePath} ({mLineNo},{mLinePos}) error: {message}");
        Failed = true;
        return Error;
    }

    /// <summary>The next token outside a tag.</summary>
    private protected int next_token()
    {
        char first;
        while ((first = Read()) == '<' && mContent.AsSpan(mPos) is [_, '-', '-', ..])
        {
            if (!SkipComment())
                return Fail("comment syntex error.");
        }
        return first switch
        {
            '\0' => End,
            '<' => '<',
            '&' => ReadUpTo(';') ? Symbol : Fail(SyntaxError),
            _ => ReadRun(first),
        };
    }

    /// <summary>The next token inside a tag.</summary>
    private protected int next_tag_token()
    {
        char first = Read();
        // An end right here gives End, but an end after a gap is an error: the zero from Read
        // counts as a control character, so it enters the loop.
        if (first == '\0')
            return End;
        for (; IsGap(first); first = Read())
        {
            if (first == '\0')
                return Fail(SyntaxError);
            if (first is '\n' or ' ' or '\t')
                Count(first);
        }
        return first switch
        {
            '"' => ReadUpTo('"') ? Quoted : Fail("syntex error, string not close."),
            '/' or '=' or '>' => first,
            _ => char.IsLetter(first) || first == '_' ? ReadName() : Fail(SyntaxError),
        };
    }

    /// <summary>
    /// At the end this returns zero and leaves mPos alone, so later calls report the end again. A
    /// zero character within the text reads as the end too.
    /// </summary>
    private char Read() => mPos < mContent.Length ? mCurrent = mContent[mPos++] : '\0';

    private void Count(char character)
    {
        if (character == '\n')
            (mLineNo, mLinePos) = (mLineNo + 1, 1);
        else if (character != '\r')
            mLinePos++;
    }

    private bool SkipComment()
    {
        const string Closing = "-->";
        // Moves from the character after the bracket to the second dash, which may also serve as
        // the first dash of the closing mark.
        mPos += 2;
        int end = mContent.IndexOf(Closing, mPos, StringComparison.Ordinal);
        if (end < 0)
            return false;
        mLinePos += end - mPos + Closing.Length;
        mPos = end + Closing.Length;
        return true;
    }

    private bool ReadUpTo(char closing)
    {
        // The closing character is consumed but kept out of mLexText, so an entity amp yields just
        // its name. When it is missing, nothing moves.
        int end = mContent.IndexOf(closing, mPos);
        if (end < 0)
            return false;
        mLexText = mContent[mPos..end];
        mLinePos += mLexText.Length + 1;
        mPos = end + 1;
        return true;
    }

    // White space after the first character is dropped, so a text spells its spaces as entities.
    private int ReadRun(char first)
    {
        var run = new StringBuilder().Append(first);
        for (char next = Read(); next != '\0'; next = Read())
        {
            if (next is '<' or '&')
            {
                // This character begins the next token, so it is given back.
                mPos--;
                break;
            }
            Count(next);
            if (next is not ('\r' or '\n' or '\t' or ' '))
                run.Append(next);
        }
        mLexText = run.ToString();
        return Content;
    }

    private int ReadName()
    {
        // The caller has already read the first letter, so the name starts one character back.
        int start = mPos - 1;
        while (mPos < mContent.Length && (char.IsLetterOrDigit(mContent[mPos]) || mContent[mPos] == '_'))
            Read();
        mLexText = mContent[start..mPos];
        mLinePos += mLexText.Length;
        return Ident;
    }
}
