/*
 * Turns marked-up source into plain display text plus a list of styled runs that index into that
 * text. Tokenize splits the source into text and well-formed tags, Match flags the tags that pair
 * up, and Parse then walks the tokens, keeping a list of the styles in force. Matched tags only
 * change that list; everything else is copied out through AddRun. The tokens are shared objects,
 * so the flags set by Match are what Parse reads.
 */
using System.Globalization;
using System.Text;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Engine.UI;

/// <summary>
/// The markup of interface texts: &lt;color=red&gt; or &lt;color=#55FF00&gt;, &lt;b&gt;, &lt;i&gt;,
/// &lt;size=40&gt;, each closed by its &lt;/name&gt;, nested freely. A tag that is not closed, not
/// well-formed or closed out of order is shown as it is written.
/// </summary>
public static class RichText
{
    private enum Kind
    {
        Text,
        Open,
        Close,
    }

    /// <summary>Returns the text to show (tags removed) and fills <paramref name="runs"/> with its styles in order.</summary>
    public static string Parse(string source, List<TextRun> runs)
    {
        runs.Clear();
        var tokens = Tokenize(source);
        // Must run before the loop, since only a later closing tag decides whether an opening tag
        // is markup or text.
        Match(tokens);

        var display = new StringBuilder(source.Length);
        var active = new List<Token>();
        foreach (var token in tokens)
        {
            if (token.Kind == Kind.Open && token.Matched)
            {
                active.Add(token);
                continue;
            }

            if (token.Kind == Kind.Close && token.Matched)
            {
                // Removes the innermost open style of that name, so an outer one of the same name
                // applies again.
                for (var i = active.Count - 1; i >= 0; i--)
                {
                    if (active[i].Name == token.Name)
                    {
                        active.RemoveAt(i);
                        break;
                    }
                }

                continue;
            }

            // Unmatched tags come here too and take the styles around them: "<b><i>x</b></i>"
            // shows "<b>x</b>", with "x</b>" in italic.
            var start = display.Length;
            display.Append(source, token.Start, token.End - token.Start);
            AddRun(runs, start, token.End - token.Start, active);
        }

        return display.ToString();
    }

    private static void AddRun(List<TextRun> runs, int start, int length, List<Token> active)
    {
        Color? color = null;
        float? size = null;
        bool bold = false, italic = false;
        // Goes from outermost to innermost, so an inner colour or size replaces the outer one,
        // while bold and italic add up.
        foreach (var t in active)
        {
            switch (t.Name)
            {
                case "color":
                    color = t.Color;
                    break;
                case "size":
                    size = t.Size;
                    break;
                case "b":
                    bold = true;
                    break;
                case "i":
                    italic = true;
                    break;
            }
        }

        if (runs.Count > 0)
        {
            var last = runs[^1];
            // Joins neighbours of equal style: "a<b>c" with no closing tag is three tokens but one
            // run of length 5.
            if (last.Start + last.Length == start && last.Color == color && last.Size == size && last.Bold == bold && last.Italic == italic)
            {
                runs[^1] = last with { Length = last.Length + length };
                return;
            }
        }

        runs.Add(new TextRun(start, length, color, bold, italic, size));
    }

    private static List<Token> Tokenize(string s)
    {
        var tokens = new List<Token>();
        var textStart = 0;
        var i = 0;
        while (i < s.Length)
        {
            if (s[i] != '<' || !TryTag(s, i, out var tag))
            {
                i++;
                continue;
            }

            // Flushes the text before the tag; tags standing side by side leave no empty token
            // between them.
            if (i > textStart)
            {
                tokens.Add(new Token(Kind.Text, textStart, i));
            }

            tokens.Add(tag);
            i = tag.End;
            textStart = i;
        }

        if (textStart < s.Length)
        {
            tokens.Add(new Token(Kind.Text, textStart, s.Length));
        }

        return tokens;
    }

    private static bool TryTag(string s, int at, out Token tag)
    {
        tag = default!;
        var close = s.IndexOf('>', at + 1);
        var nextOpen = s.IndexOf('<', at + 1);
        // Another '<' before the '>' means this one is plain text: in "a < b <i>" only the second
        // starts a tag.
        if (close < 0 || (nextOpen >= 0 && nextOpen < close))
        {
            return false;
        }

        var body = s.AsSpan(at + 1, close - at - 1);
        // "</>" has a body of length 1, so it goes on to the opening tags and is refused there.
        // Names are case-sensitive.
        if (body.Length > 1 && body[0] == '/')
        {
            var name = body[1..].ToString();
            if (name is "b" or "i" or "color" or "size")
            {
                tag = new Token(Kind.Close, at, close + 1) { Name = name };
                return true;
            }

            return false;
        }

        var eq = body.IndexOf('=');
        var tagName = (eq < 0 ? body : body[..eq]).ToString();
        // Spaces and then double quotes around the value are dropped, so size="40" reads as 40.
        var value = eq < 0 ? ReadOnlySpan<char>.Empty : body[(eq + 1)..].Trim().Trim('"');
        var token = new Token(Kind.Open, at, close + 1) { Name = tagName };
        switch (tagName)
        {
            // A value is refused here, so "<b=1>" stays text.
            case "b" or "i" when eq < 0:
                break;
            case "color" when eq >= 0 && Color.TryParseHtml(value.ToString(), out var c):
                token.Color = c;
                break;
            // The invariant culture makes "1.5" mean the same on every system; zero and negative
            // sizes leave the tag as text.
            case "size" when eq >= 0 && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) && size > 0f:
                token.Size = size;
                break;
            default:
                return false;
        }

        tag = token;
        return true;
    }

    /// <summary>Pairs each closing tag with the open tag on top of the stack; the rest stay text.</summary>
    private static void Match(List<Token> tokens)
    {
        var open = new Stack<Token>();
        foreach (var t in tokens)
        {
            if (t.Kind == Kind.Open)
            {
                // An opening tag that is never closed stays on the stack and blocks those beneath
                // it: in "<b><i>x</b>" nothing matches.
                open.Push(t);
            }
            else if (t.Kind == Kind.Close && open.Count > 0 && open.Peek().Name == t.Name)
            {
                open.Pop().Matched = true;
                t.Matched = true;
            }
        }
    }

    /// <summary>
    /// A class rather than a struct, so that Match marks the same objects the list holds. End is
    /// exclusive, one past the '&gt;' of a tag.
    /// </summary>
    private sealed class Token(Kind kind, int start, int end)
    {
        public Kind Kind { get; } = kind;

        public int Start { get; } = start;

        public int End { get; } = end;

        public string Name { get; init; } = string.Empty;

        public Color Color { get; set; }

        public float Size { get; set; }

        public bool Matched { get; set; }
    }
}
