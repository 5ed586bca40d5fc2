using System.Net;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace ZelmKeys.Engine.Hosting;

/// <summary>The texts in which a secret may come back from a server that echoes what it was sent.</summary>
internal static class SecretForms
{
    private static readonly JsonSerializerOptions Relaxed = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// The secret as it is, inside a JSON string, in an address or a form, and each of those as the runtime may render
    /// text that arrived in another encoding: its UTF-8 bytes read as Latin-1, which is how a reason phrase arrives, or
    /// as ASCII, a '?' for each byte beyond it, as an invalid header line is quoted; each character beyond ASCII or
    /// Latin-1 as a '?'; its Latin-1 bytes read as UTF-8. A form that the log's cleaning changes is there as cleaned too.
    /// A rendering that keeps fewer than a few of the secret's own characters says nothing of it, and is left alone.
    /// </summary>
    public static IEnumerable<string> Of(string secret, int shortest)
    {
        string[] written =
        [
            secret,
            InsideJson(secret, options: null),
            InsideJson(secret, Relaxed),
            Uri.EscapeDataString(secret),
            WebUtility.UrlEncode(secret),
        ];
        IEnumerable<string> read = written.Concat(written.SelectMany(Renderings).Where(form => KeptCharacters(form) >= shortest));
        return read.Concat(read.Select(WithoutControls)).Distinct(StringComparer.OrdinalIgnoreCase);
    }

    private static IEnumerable<string> Renderings(string form)
    {
        byte[] utf8 = Encoding.UTF8.GetBytes(form);
        yield return Encoding.Latin1.GetString(utf8);
        yield return Encoding.ASCII.GetString(utf8);
        yield return Encoding.ASCII.GetString(Encoding.ASCII.GetBytes(form));
        yield return Encoding.Latin1.GetString(Encoding.Latin1.GetBytes(form));
        yield return Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(form));
    }

    /// <summary>How many characters of the text are not what a decoder puts for one it could not read.</summary>
    private static int KeptCharacters(string text) => text.Count(character => character is not ('?' or '\uFFFD'));

    private static string InsideJson(string secret, JsonSerializerOptions? options) => JsonSerializer.Serialize(secret, options)[1..^1];

    /// <summary>The text as a line of the log holds it.</summary>
    private static string WithoutControls(string text) => string.Concat(text.Select(character => char.IsControl(character) ? ' ' : character));
}
