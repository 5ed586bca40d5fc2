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
}
