/*
 * Loads the packaged pictures, sounds, rigs and JSON data through the game's own loaders on a test
 * device and asserts on what comes back. PathsOf searches the asset folder, so a new file is
 * covered without being listed, though JSON of a new kind also needs an arm in LoadData. Two tests
 * go the other way: one gathers asset names from the game's source text, the other animation names
 * from static fields, and both require that the assets contain them. Loaders tolerate a missing
 * file, so the rig and data tests also require a log without complaints.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using static ZelmKeys.Game.Tests.AssetSteps;

namespace ZelmKeys.Game.Tests;

/// <summary>Every packaged file loads, and every name that the code asks for is there.</summary>
public sealed class AssetFileTests
{
    private const int ThumbnailSide = 48;

    [Fact]
    public void Every_picture_draws_something_from_its_own_shapes() => TestDevice.Run(_ => Assert.All(PathsOf(".svg"), path =>
    {
        Sprite sprite = Sprite.Load(path);
        string svg = Resources.LoadText(path, ".svg") ?? "";

        // Pixels come as four bytes with alpha last, so one pixel that is not wholly transparent
        // is enough to pass.
        Assert.Contains(sprite.ToPixels(ThumbnailSide, ThumbnailSide).Chunk(4), pixel => pixel[3] > 0);
        // The fixed borders of a sliced picture may meet but not overlap: a picture 40 wide can
        // have borders of 20 and 20, but not of 25 and 20.
        Assert.True(
            sprite.Slice.Left + sprite.Slice.Right <= sprite.Size.X && sprite.Slice.Top + sprite.Slice.Bottom <= sprite.Size.Y);
        Assert.DoesNotMatch(@"<(text|image|style)\b", svg);
        // Takes the ids referred to by url(#...) or href and removes those the same file defines,
        // so what is left, and is shown on failure, is the references that lead nowhere.
        Assert.Empty(Captures(svg, @"(?:url\(|href=.)#([\w.-]+)").Except(Captures(svg, @"\sid=.([\w.-]+)")));
    }));

    /// <summary>The pivot is the point that crosses the sync bar on the beat, so it must be where the note is seen to arrive.</summary>
    [Fact]
    public void Every_note_picture_has_its_pivot_on_the_lowest_point_of_its_body() => TestDevice.Run(_ =>
        Assert.All(NotePictures(), path =>
        {
            Sprite sprite = Sprite.Load(path);
            // The pivot is a fraction counted from the bottom, while SolidPartOf counts down from
            // the top, hence the flip: a pivot of 0.25 in a picture 100 high lies on row 75.
            float pivotRow = (1 - sprite.Pivot.Y) * sprite.Size.Y;

            // A pixel either way is rounding.
            Assert.InRange(SolidPartOf(sprite).Bottom, pivotRow - 1, pivotRow + 1);
        }));

    /// <summary>A note that is seen to touch a singer's catch ring is caught, and one seen to pass it by is not.</summary>
    [Fact]
    public void Every_note_picture_is_as_wide_as_its_note_collides() => TestDevice.Run(_ =>
    {
        NoteThemeAsset themes = NoteThemeAsset.Load();
        // The default theme is added because it is held apart from the themes in Data. The
        // pictures are measured against one tap width, so Single fails as soon as two themes give
        // tap notes different colliders.
        float[] tapWidths = [.. themes.Data.Values.Append(themes.Default).Select(theme => theme.ShortNoteColliderSize.X).Distinct()];
        float tapWidth = Assert.Single(tapWidths);
        Assert.All(NotePictures(), path =>
        {
            // Colliders are measured in world units and pictures in pixels. The path decides which
            // collider applies: one containing "hold" is held to the hold width, and the rest,
            // stars and missed notes among them, to the tap width.
            float collides = (path.Contains("hold") ? NoteTemplates.HoldWidth : tapWidth) * Viewport.PixelsPerUnit;
            Assert.InRange(SolidPartOf(Sprite.Load(path)).Width, collides - 1.5f, collides + 1.5f);
        });
    });

    /// <summary>Past the screen's sides a backdrop goes on as wings drawn for them: without, it shows its mirror image, moon and all.</summary>
    [Fact]
    public void Every_backdrop_has_wings_of_the_screens_size() => TestDevice.Run(_ =>
    {
        string[] screens = ["backdrop", "backdrop_plain", "backdrop_win", "backdrop_lose"];
        Sprite[] backdrops =
        [
            .. PathsOf(".json", "Prefabs/GameBackground").SelectMany(path => Load<BackgroundTemplate>(path).Looks),
            .. screens.Select(Art.Kit), Sprite.Load("Art/Stages/Shared/plain"), Sprite.Load("Art/Brand/loading"),
        ];
        // The pattern also fails when the wings or either one of them is null, so a backdrop
        // without wings is reported by its name instead of throwing.
        Assert.All(backdrops.Distinct(), backdrop =>
            Assert.True(backdrop.Wings is ({ Size: var left }, { Size: var right }) && left == Viewport.Size && right == Viewport.Size, backdrop.Name));
    });

    /// <summary>
    /// A clip that does not load makes the comparison null &gt; 0, which is false, so this catches
    /// missing clips as well as empty ones.
    /// </summary>
    [Fact]
    public void Every_sound_can_be_played() => TestDevice.Run(_ =>
        Assert.All(PathsOf(".mp3"), path => Assert.True(AudioClip.Load(path)?.Length > 0)));

    [Fact]
    public void Every_rig_loads_and_its_animations_last() => TestDevice.Run(host =>
    {
        // The singers' shared halves have no pictures of their own, and load only as part of a singer.
        RigData?[] rigs = [.. PathsOf(".json", "Rigs").Where(path => !path.Contains("Singers/Shared")).Select(RigData.Load)];

        // This has to be asserted besides the durations: a rig that loads as null adds no
        // animations to the check below and would pass it unnoticed.
        host.AssertNoComplaints();
        Assert.All(rigs.SelectMany(rig => rig?.Animations ?? []), animation => Assert.True(animation.Duration > 0, animation.Name));
    });

    [Fact]
    public void Every_data_asset_loads_and_the_game_reads_all_its_members() => TestDevice.Run(host =>
    {
        string[] settings = ["config", "remote-config"];
        // These are left out because LoadData has no arm for them and would throw.
        string[] withLoadersOfTheirOwn = [.. PathsOf(".json", "Rigs"), .. PathsOf(".json", "SongJSON"), .. settings];
        Assert.All(PathsOf(".json").Except(withLoadersOfTheirOwn), path =>
        {
            // The reader skips a member that it does not know, so a misspelt one is missing when the asset is written back.
            JsonNode? read = JsonNode.Parse(Json.Write(LoadData(path)));
            // Compares the file as stored with the asset after a trip through its class, and lists
            // the paths of members that did not survive.
            Assert.Empty(MembersLost(Json.Read<JsonNode>(Resources.LoadText(path) ?? ""), read));
        });
        host.AssertNoComplaints();
    });

    [Fact]
    public void Every_asset_that_the_source_names_exists() => TestDevice.Run(_ =>
    {
        // Reads the source code itself while the test runs, so the source folder must lie beside
        // the asset folder's parent path as given here. Moving either one means changing this
        // path.
        string folder = Path.Combine(Host.AssetFolder, "../src/ZelmKeys.Game");
        // Lines that begin with // are dropped, so a name mentioned only in such a comment need
        // not exist. A comment after code on the same line stays in.
        string source = string.Concat(Directory.GetFiles(folder, "*.cs", SearchOption.AllDirectories)
            .SelectMany(File.ReadLines).Where(line => !line.TrimStart().StartsWith("//", StringComparison.Ordinal)));
        (string Pattern, string Prefix)[] forms =
        [
            ("\"((?:Art|Audio|Config|Json|Rigs|SongPreview)/[\\w/-]+(?<![/_]))\"", ""),
            ("\\b(?:Art\\.Kit|\\.Image)\\(\"(\\w+)\"[,)]", "Art/Kit/"),
            ("\\.(?:Icon|Illustration)\\(\"(\\w+)\"[,)]", "Art/Icons/"),
            ("(?:\\.Glyph\\(|\\.IconButton\\(|glyph: )\"(\\w+)\"[,)]", "Art/Icons/glyph_"),
        ];
        string[] packaged = [.. PathsOf(".svg"), .. PathsOf(".mp3"), .. PathsOf(".json")];

        Assert.All(forms, form =>
        {
            // Completes a short name to a resource path: glyph: "star" followed by a comma becomes
            // Art/Icons/glyph_star. The first form takes whole paths and needs no prefix; it
            // passes over literals ending in a slash or underscore, which are only beginnings of
            // paths.
            string[] named = [.. Captures(source, form.Pattern).Select(name => form.Prefix + name)];
            // Guards the pattern itself: if a helper is renamed and its form matches nothing, the
            // check below would pass without having checked a name.
            Assert.NotEmpty(named);
            Assert.Empty(named.Except(packaged));
        });
    });

    [Fact]
    public void Every_animation_that_a_component_names_is_in_its_rig() => TestDevice.Run(_ =>
    {
        (Type Player, string Rig)[] players =
        [
            (typeof(CharacterAnimation), CharacterAnimation.RigPath),
            (typeof(KissEffect), "Rigs/Kiss"),
            (typeof(OpenChestScreen), "Rigs/Chest"),
            (typeof(VictoryChest), "Rigs/Chest"),
            (typeof(PadReveal), "Rigs/RewardReveal"),
            (typeof(PromotePerfect), "Rigs/Perfect"),
            (typeof(SingerLooks), "Rigs/Singers/Milo"),
        ];
        Assert.All(players, entry =>
        {
            string[] names = [.. AnimationsNamedBy(entry.Player)];
            Assert.NotEmpty(names);
            Assert.Empty(names.Except(LoadRig(entry.Rig).Animations.Select(animation => animation.Name)));
        });
        // Skins are looked up by name in the chest rig, so each look must name one that the rig
        // has.
        Assert.All(ChestArt.Looks, look => Assert.NotNull(LoadRig("Rigs/Chest").FindSkin(look.SkinName)));
    });

    private static IEnumerable<string> Captures(string text, string pattern) =>
        Regex.Matches(text, pattern).Select(match => match.Groups[1].Value);

    /// <summary>
    /// Finds names by reflection, constants and private fields included. A field counts only if its
    /// own name contains "Anim", so one named otherwise escapes the check. A string gives one name,
    /// a MissReactions gives its Names, and other values give none.
    /// </summary>
    private static IEnumerable<string> AnimationsNamedBy(Type player) => player
        .GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        .Where(field => field.Name.Contains("Anim"))
        .SelectMany(field => field.GetValue(null) switch
        {
            string name => [name],
            MissReactions reactions => reactions.Names,
            _ => [],
        });

    /// <summary>
    /// Chooses the class by the path, since the JSON does not tell it. The survey's arm must stand
    /// before the general Json arm, which would otherwise take it for a song catalog. An unknown
    /// path throws, so a new data file fails the test until it is given an arm here.
    /// </summary>
    private static object LoadData(string path) => path.Split('/') switch
    {
        ["Prefabs", "GameBackground", _] => Load<BackgroundTemplate>(path),
        ["Prefabs", "Halls", _] => Load<ConcertHallTemplate>(path),
        ["Prefabs", "HallStages", _] => Load<StageThemeTemplate>(path),
        ["Json", "Demographics_Survey"] => Load<SurveyRemoteData>(path),
        ["Json", _] => LoadCatalog(path),
        _ => path switch
        {
            ListPadData.ResourcePath => Load<ListPadData>(path),
            ListTileData.ResourcePath => Load<ListTileData>(path),
            ListThemeData.ResourcePath => Load<ListThemeData>(path),
            ListCharacterData.ResourcePath => Load<ListCharacterData>(path),
            ListFoodData.ResourcePath => Load<ListFoodData>(path),
            UserItemSO.ResourcePath => Load<UserItemSO>(path),
            RewardProgressionData.ResourcePath => Load<RewardProgressionData>(path),
            CoinConfig.ResourcePath => Load<CoinConfig>(path),
            InGameResourceConfig.ResourcePath => Load<InGameResourceConfig>(path),
            StageConfig.ResourcePath => Load<StageConfig>(path),
            VirtualUserConfig.ResourcePath => Load<VirtualUserConfig>(path),
            "Config/ConcertHallsJourney" => ConcertHallsJourney.Load(),
            "NoteThemes" => NoteThemeAsset.Load(),
            "QorvKitConfig" => Load<QorvKitConfigAsset>(path),
            _ => throw new InvalidOperationException($"Nothing is known to load \"{path}\"."),
        },
    };

    private static Dictionary<string, object> LoadCatalog(string path)
    {
        JsonSongData catalog = JsonSongData.Parse(Resources.LoadText(path) ?? "");
        // Rebuilds the file's outline from the parsed catalog, one member per song collection
        // under its key, so that MembersLost can find those keys again. The lambda states its
        // return type to make the values objects, which lets the categories join them.
        Dictionary<string, object> members = catalog.SongCollections.ToDictionary(entry => entry.Key, object (entry) => entry.Value);
        members["categories"] = catalog.CategorySongs.Values;
        return members;
    }

    /// <summary>
    /// Walks both trees together and yields the path of each member that only the stored one has.
    /// Stored {"a":{"b":1,"c":2}} against read {"a":{"b":1}} gives "$.a.c". Array entries are
    /// paired by position, and plain values end the walk uncompared, because only member names
    /// matter here.
    /// </summary>
    private static IEnumerable<string> MembersLost(JsonNode? stored, JsonNode? read) => (stored, read) switch
    {
        (JsonObject members, JsonObject kept) => members.SelectMany(
            member => kept.ContainsKey(member.Key) ? MembersLost(member.Value, kept[member.Key]) : [$"{members.GetPath()}.{member.Key}"]),
        (JsonArray entries, JsonArray kept) => entries.Zip(kept).SelectMany(pair => MembersLost(pair.First, pair.Second)),
        _ => [],
    };

    private static string[] NotePictures() =>
        [.. PathsOf(".svg", "Art/Tiles").Where(path => path.Contains("/tap-") || path.Contains("/hold-")),
            .. PathsOf(".svg", "Art/Notes").Where(path => path.Contains("star") || path.Contains("missed"))];

    /// <summary>
    /// How wide a picture is solid, and how far down from its top, in its own pixels. Glow and shadow are faint, so only the
    /// solid outline and fill count.
    /// </summary>
    private static (float Width, float Bottom) SolidPartOf(Sprite sprite)
    {
        // Drawing at four times the size on each side finds edges to a quarter of a pixel, well
        // within the tolerances of the tests that use it.
        const int Detail = 4;
        // An alpha of 230 out of 255 is about 90 percent opaque.
        const byte Solid = 230;
        (int width, int height) = ((int)sprite.Size.X * Detail, (int)sprite.Size.Y * Detail);
        byte[] pixels = sprite.ToPixels(width, height);
        (int left, int right, int bottom) = (width, -1, -1);
        // Pixels run row by row from the top, so the row i / width never decreases and the last
        // solid pixel sets the bottom without a Max. With a width of 8, pixel 19 is in column 3 of
        // row 2.
        for (int i = 0; i < width * height; i++)
        {
            if (pixels[(4 * i) + 3] >= Solid)
            {
                (left, right, bottom) = (Math.Min(left, i % width), Math.Max(right, i % width), i / width);
            }
        }

        // The edges are inclusive, hence the added ones. For a picture 10 wide drawn at 40, solid
        // columns 4 to 35 make 32 * 10 / 40 = 8 pixels. With nothing solid the width comes out
        // negative and the bottom 0, so the width test fails.
        return ((right + 1 - left) * sprite.Size.X / width, (bottom + 1) * sprite.Size.Y / height);
    }
}
