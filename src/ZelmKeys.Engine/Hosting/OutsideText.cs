using System.Text;
using System.Text.RegularExpressions;

namespace ZelmKeys.Engine.Hosting;

/// <summary>
/// Text that came from outside, such as a server's reason phrase or body, made fit for the log: one line of bounded
/// length, with what looks like a credential or a token taken out. A server may echo what it was sent, sign-in included.
/// </summary>
public static partial class OutsideText
{
    /// <summary>Characters of outside text that one log entry keeps.</summary>
    public const int LongestLogged = 200;

    public const string Removed = "[removed]";

    /// <summary>The text as the log may hold it; empty for none.</summary>
    public static string ForLog(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "";
        }

        // Enough to see a secret's name beside its value, and no more for the expressions to scan. A secret that the
        // program holds goes first, before a cut could leave part of it.
        string cleaned = Log.WithoutSecrets(text);
        cleaned = cleaned.Length > LongestLogged * 4 ? cleaned[..(LongestLogged * 4)] : cleaned;
        cleaned = Jwt().Replace(cleaned, Removed);
        cleaned = Scheme().Replace(cleaned, "$1 " + Removed);
        cleaned = UserInfo().Replace(cleaned, Removed + "@");
        cleaned = NamedSecret().Replace(cleaned, "${name}" + Removed);
        var line = new StringBuilder(cleaned.Length);
        foreach (char character in cleaned)
        {
            line.Append(char.IsControl(character) ? ' ' : character);
        }

        return line.Length > LongestLogged ? line.ToString(0, LongestLogged) + "…" : line.ToString();
    }

    /// <summary>Three dot-separated parts, the first of them a JSON header in base64: a signed token.</summary>
    [GeneratedRegex(@"\beyJ[\w-]+\.[\w-]+\.[\w-]*")]
    private static partial Regex Jwt();

    [GeneratedRegex(@"\b(Bearer|Basic|Token)\s+[\w\-.~+/=]+", RegexOptions.IgnoreCase)]
    private static partial Regex Scheme();

    /// <summary>The user and password of an address such as https://user:password@host/.</summary>
    [GeneratedRegex(@"(?<=://)[^/@\s]+@")]
    private static partial Regex UserInfo();

    /// <summary>A value whose name says that it is secret: name=value, name: value, "name": "value".</summary>
    [GeneratedRegex(
        """(?<name>["']?[\w-]*(?:password|passwd|pwd|secret|token|api[_-]?key|auth|credential|cookie|session|signature)[\w-]*["']?\s*[:=]\s*)(?<value>"[^"]*"?|'[^']*'?|[^\s,;&}\]]+)""",
        RegexOptions.IgnoreCase)]
    private static partial Regex NamedSecret();
}
