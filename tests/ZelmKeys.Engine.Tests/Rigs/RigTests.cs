namespace ZelmKeys.Engine.Tests;

public sealed class RigTests : IDisposable
{
    private const string Puppet = """
        {
          "art": "art",
          "mix": 0.5,
          "bones": [
            { "name": "aim" },
            { "name": "root" },
            { "name": "arm", "parent": "root", "x": 100 },
            { "name": "eye", "parent": "root", "look": { "target": "aim", "x": 10 } }
          ],
          "slots": [{ "name": "hand", "bone": "arm", "picture": "red" }],
          "skins": { "Cold": { "red": "art/blue" } },
          "animations": {
            "Reach": { "duration": 1, "keys": { "arm.x": [[0, 0], [1, 60, "Linear"]] }, "events": [[0, "go"], [0.5, "half"]] },
            "Lift": { "duration": 1, "keys": { "arm.y": [[0, 40]] } },
            "Turn": { "duration": 1, "keys": { "root.rotation": [[0, 90]] } },
            "Hide": { "duration": 1, "keys": { "hand.picture": [[0, "red"], [0.5, null]] } }
          }
        }
        """;

    private readonly TestDevice _device = new() { AssetFolder = Directory.CreateTempSubdirectory("zelm-rigs-").FullName };

    public RigTests()
    {
        Directory.CreateDirectory(Path.Combine(_device.AssetFolder, "art"));
        foreach (string colour in (string[])["red", "blue"])
        {
            WriteAsset(
                $"art/{colour}.svg",
                $"""<svg xmlns="http://www.w3.org/2000/svg" width="40" height="40"><path d="M0 0H40V40H0Z" fill="{colour}"/></svg>""");
        }

        WriteAsset("Puppet.json", Puppet);
    }

    public void Dispose()
    {
        Directory.Delete(_device.AssetFolder, recursive: true);
        _device.Dispose();
    }

    [Fact]
    public void Higher_tracks_override_only_what_they_key_and_an_ended_animation_holds() => _device.Launch(host =>
    {
        Rig rig = Show("Puppet");
        rig.Play("Reach");
        rig.Play("Turn", track: 3);
        Time.Scale = 0;
        host.Advance(0.5);
        AssertAt(rig, "arm", 0, 130);

        host.Advance(2);
        rig.ClearTrack(3);
        host.Step();
        AssertAt(rig, "arm", 160, 0);
    });

    [Fact]
    public void An_interrupted_fade_goes_on_from_where_it_was() => _device.Launch(host =>
    {
        Rig rig = Show("Puppet");
        rig.Play("Reach");
        host.Advance(1);
        rig.Play("Lift");
        host.Advance(0.25);
        AssertAt(rig, "arm", 130, 20);

        rig.Play("Hide");
        host.Advance(0.25);
        AssertAt(rig, "arm", 115, 10);
    });

    [Fact]
    public void Events_come_once_a_round_and_a_queued_animation_waits_for_the_round_to_end() => _device.Launch(host =>
    {
        Rig rig = Show("Puppet");
        List<string> events = [];
        rig.EventReached += events.Add;
        rig.TimeScale = 2;
        rig.Play("Reach", loop: true);
        host.Advance(0.6);
        rig.Queue("Lift");
        host.Advance(0.3);
        Assert.Equal("Reach", rig.AnimationOn(0));

        host.Advance(2);
        Assert.Equal("Lift", rig.AnimationOn(0));
        Assert.Equal(["go", "half", "go", "half"], events);
    });

    [Fact]
    public void An_heir_keeps_the_animations_on_its_own_build_and_looks_the_right_way_when_mirrored()
    {
        WriteAsset("Heir.json", """
            {
              "extends": "Puppet",
              "bones": [{ "name": "root", "scaleX": -1 }, { "name": "arm", "y": 5 }],
              "animations": { "Lift": { "duration": 3 } }
            }
            """);
        _device.Launch(host =>
        {
            Rig rig = Show("Heir");
            rig.Play("Reach");
            rig.Play("Lift", track: 1);
            rig.PinBone("aim", new Vector2(5, 0));
            host.Advance(2);
            AssertAt(rig, "arm", -160, 5);
            AssertAt(rig, "eye", 10, 0);
            Assert.Equal([3, 1, 0], [rig.GetDuration("Lift"), rig.GetDuration("Reach"), rig.GetDuration("Fly")]);
        });
    }

    [Theory]
    [InlineData("""{ "extends": "Faulty" }""", "extends itself")]
    [InlineData("""{ "extends": "Nowhere" }""", "no rig")]
    [InlineData("""{ "extends": "Puppet", "art": "lost" }""", "no picture \"lost/red\"")]
    [InlineData("""{ "extends": "Puppet", "bones": [{ "name": "root", "parent": "arm" }] }""", "before its parent")]
    [InlineData("""{ "animations": { "A": { "duration": 1, "keys": { "leg.x": [[0, 1]] } } } }""", "no bone \"leg\"")]
    [InlineData("""{ "animations": { "A": { "duration": 1, "keys": { "leg.x": [[1, 1], [0, 1]] } } } }""", "order of time")]
    public void A_faulty_rig_is_refused_with_the_reason(string text, string reason)
    {
        WriteAsset("Faulty.json", text);
        _device.Launch(host =>
        {
            Assert.Null(RigData.Load("Faulty"));
            Assert.Contains(reason, Assert.Single(host.Errors));
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void It_draws_the_skins_picture_on_the_bone_at_one_size_in_the_world_and_on_a_canvas(bool onCanvas) => _device.Launch(host =>
    {
        Rig rig = Show("Puppet");
        rig.Transform.IsScreenRoot = onCanvas;
        rig.Transform.ScreenPosition = new Vector2(500, 900);
        Assert.True(rig.SetSkin("Cold"));
        Assert.False(rig.SetSkin("Warm"));
        rig.Play("Hide");
        host.Step();
        Picture picture = host.Look();
        Assert.Equal(new Color(0, 0, 1), picture.At(614, 914));
        Assert.NotEqual(new Color(0, 0, 1), picture.At(626, 900));

        host.Advance(0.6);
        Assert.NotEqual(new Color(0, 0, 1), host.Look().At(600, 900));
    });

    [Fact]
    [RunsAlone]
    public void Playing_allocates_nothing() => _device.Launch(host =>
    {
        Rig rig = Show("Puppet");
        rig.Play("Reach", loop: true);
        host.Advance(2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.Play("Lift");
        rig.PinBone("aim", Vector2.One);
        host.Advance(0.2);
        rig.Play("Reach", loop: true);
        host.Advance(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    });

    [Fact]
    public void A_rig_rehearsed_again_at_a_new_pixel_scale_paints_nothing_while_it_plays_there() => _device.Launch(host =>
    {
        host.DrawsEachFrame = true;
        Rig rig = Show("Puppet");
        host.Step();
        rig.Object.RehearsePictures();

        // A resize drops every picture.
        Viewport.PixelScale *= 2;
        rig.Object.RehearsePictures();
        long rehearsed = TextureStore.Paintings;
        rig.Play("Reach");
        host.Advance(1);

        Assert.Equal(rehearsed, TextureStore.Paintings);
    });

    private static Rig Show(string path) => Scene.Add(new Rig { Data = RigData.Load(path) });

    private static void AssertAt(Rig rig, string bone, float x, float y)
    {
        Vector2 position = Assert.IsType<Bone>(rig.FindBone(bone)).Position;
        Assert.Equal(x, position.X, 0.01f);
        Assert.Equal(y, position.Y, 0.01f);
    }

    private void WriteAsset(string path, string text) => File.WriteAllText(Path.Combine(_device.AssetFolder, path), text);
}
