namespace ZelmKeys.Engine.Tests;

public sealed class OutsideTextTests
{
    [Theory]
    [InlineData("""{"userId": "me", "password": "hunter2"}""", """{"userId": "me", "password": [removed]}""")]
    [InlineData("?user=me&api_key=abc123&page=2", "?user=me&api_key=[removed]&page=2")]
    [InlineData("Authorization: Bearer abc.def", "Authorization: [removed] [removed]")]
    [InlineData("https://me:secret@example.test/x", "https://[removed]@example.test/x")]
    [InlineData("idToken eyJhbGciOi.eyJzdWIiOi.c2lnbg", "idToken [removed]")]
    [InlineData("line one\r\nInfo: forged", "line one  Info: forged")]
    [InlineData("Not Found", "Not Found")]
    [InlineData(null, "")]
    public void Credentials_and_line_breaks_are_taken_out(string? text, string logged) =>
        Assert.Equal(logged, OutsideText.ForLog(text));

    [Fact]
    public void A_long_text_is_cut_and_says_so()
    {
        string logged = OutsideText.ForLog(new string('a', 10_000));
        Assert.Equal(OutsideText.LongestLogged + 1, logged.Length);
        Assert.EndsWith("…", logged, StringComparison.Ordinal);
    }

    [Fact]
    public void A_signed_token_that_runs_past_what_is_kept_is_taken_out_whole()
    {
        string token = $"eyJ{new string('h', 300)}.{new string('c', 900)}.{new string('s', 40)}";
        Assert.Equal("Refused [removed] for now", OutsideText.ForLog($"Refused {token} for now"));
    }

    [Fact]
    public void A_concealed_secret_leaves_every_later_entry() => TestDevice.Run(host =>
    {
        Log.Conceal("open-sesame");
        Log.Conceal("abc");
        Log.Error("It said: xopen-sesamex, abc");
        Assert.Equal("It said: x[removed]x, abc", Assert.Single(host.Errors));
    });
}
