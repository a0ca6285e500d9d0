using System.Text;
using System.Text.Encodings.Web;

namespace Liftshot.Server.Pages;

/// <summary>
/// A page's markup, written in order. Tags and attribute names are the page's own constants;
/// every text and attribute value is escaped on the way in, so a player's name can never
/// become markup.
/// </summary>
public sealed class Html
{
    private readonly StringBuilder text = new(4096);

    public Html Open(string tag, params (string Name, string Value)[] attributes)
    {
        text.Append('<').Append(tag);
        foreach (var (name, value) in attributes)
        {
            text.Append(' ').Append(name).Append("=\"").Append(HtmlEncoder.Default.Encode(value)).Append('"');
        }
        text.Append('>');
        return this;
    }

    public Html Close(string tag)
    {
        text.Append("</").Append(tag).Append('>');
        return this;
    }

    public Html Text(string value)
    {
        text.Append(HtmlEncoder.Default.Encode(value));
        return this;
    }

    /// <summary>An element holding only text.</summary>
    public Html Element(string tag, string value, params (string Name, string Value)[] attributes) =>
        Open(tag, attributes).Text(value).Close(tag);

    public Html Link(string href, string value, params (string Name, string Value)[] attributes) =>
        Element("a", value, [("href", href), .. attributes]);

    /// <summary>Markup the page itself wrote (a doctype, a void element); never text from a request or the store.</summary>
    internal Html Markup(string markup)
    {
        text.Append(markup);
        return this;
    }

    public override string ToString() => text.ToString();
}
