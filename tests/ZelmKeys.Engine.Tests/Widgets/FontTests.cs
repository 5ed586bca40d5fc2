using System.Diagnostics;
using static ZelmKeys.Engine.Tests.WidgetSteps;

namespace ZelmKeys.Engine.Tests;

public class FontTests
{
    private const string CarriedFace = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    [Fact]
    public void A_face_that_the_game_carries_comes_before_the_installed_ones_at_every_weight()
    {
        using var device = new TestDevice();
        string carried = Path.Combine(device.PathOf("assets"), Font.BundledFolder);
        Directory.CreateDirectory(carried);
        device.AssetFolder = device.PathOf("assets");
        device.Launch(_ => Assert.Equal(["Quicksand", "Quicksand"], [Font.Bold.FamilyName, Font.Medium.FamilyName]));

        File.Copy(CarriedFace, Path.Combine(carried, Path.GetFileName(CarriedFace)));
        File.WriteAllText(Path.Combine(carried, "OFL.txt"), "The licence lies beside the faces.");
        device.Launch(_ => Assert.Equal(["DejaVu Sans", "DejaVu Sans"], [Font.Bold.FamilyName, Font.Medium.FamilyName]));
    }

    /// <summary>
    /// A name in a script that ours lacks is drawn, at both weights, in the family that fontconfig ranks first for
    /// sans-serif text in the script's language and that has the name's letters, passing over faces that say they are
    /// serif ones by their name: where the system ranks a serif face first, as it does for Gujarati and Sinhala, the name
    /// still reads in a sans face.
    /// </summary>
    [LinuxTheory]
    [InlineData("ar", "ليلى حسن")]
    [InlineData("he", "נועה כהן")]
    [InlineData("lo", "ສົມພອນ")]
    [InlineData("gu", "પ્રિયા પટેલ")]
    [InlineData("si", "නිමල් පෙරේරා")]
    [InlineData("hi", "प्रिया")]
    [InlineData("ta", "முருகன்")]
    [InlineData("th", "สมศักดิ์")]
    [InlineData("ru", "Иван")]
    [InlineData("ka", "ნინო")]
    [InlineData("am", "አበበ")]
    public void A_script_that_ours_lacks_is_drawn_in_the_systems_sans_face_for_its_language(string language, string name) => TestDevice.Run(_ =>
    {
        foreach ((bool isBold, string weight) in new[] { (true, "bold"), (false, "medium") })
        {
            Label label = NewCanvas().Child(weight).Add(new Label { Text = name, IsBold = isBold });
            string[] families = [.. label.SeenGlyphs().Where(glyph => glyph.Id != 0).Select(glyph => glyph.Face.FamilyName).Distinct()];
            string letter = name.Split(' ')[0];
            string expected = FirstSansFamily($"sans-serif:lang={language}:weight={weight}", char.ConvertToUtf32(letter, 0));
            Assert.Equal([expected], families.Where(family => family != Font.Bold.FamilyName));
        }
    });

    /// <summary>
    /// The first family in fontconfig's order for the pattern that has the character and whose name does not say that it
    /// has serifs.
    /// </summary>
    private static string FirstSansFamily(string pattern, int codePoint)
    {
        HashSet<string> having = [.. Lines("fc-list", $":charset={codePoint:x}")];
        return Lines("fc-match", "--all", pattern)
            .First(family => having.Contains(family) && !family.Contains("Serif", StringComparison.Ordinal));
    }

    /// <summary>What a program of fontconfig's prints, the first family of each face on a line of its own.</summary>
    private static string[] Lines(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, [.. arguments, "--format=%{family[0]}\\n"]) { RedirectStandardOutput = true };
        using Process listing = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        string[] lines = listing.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        listing.WaitForExit();
        return lines;
    }
}
