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
    /// The secret as it is, inside a JSON string, in an address or a form, and each of those as its UTF-8 bytes read as
    /// Latin-1, which is how a reason phrase arrives. A form that the log's cleaning changes is there as cleaned too.
    /// </summary>
    public static IEnumerable<string> Of(string secret)
    {
        string[] written =
        [
            secret,
            InsideJson(secret, options: null),
            InsideJson(secret, Relaxed),
            Uri.EscapeDataString(secret),
            WebUtility.UrlEncode(secret),
        ];
        IEnumerable<string> read = written.Concat(written.Select(form => Encoding.Latin1.GetString(Encoding.UTF8.GetBytes(form))));
        return read.Concat(read.Select(WithoutControls)).Distinct(StringComparer.OrdinalIgnoreCase);
    }

    private static string InsideJson(string secret, JsonSerializerOptions? options) => JsonSerializer.Serialize(secret, options)[1..^1];

    /// <summary>The text as a line of the log holds it.</summary>
    private static string WithoutControls(string text) => string.Concat(text.Select(character => char.IsControl(character) ? ' ' : character));
}
