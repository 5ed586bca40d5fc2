/*
 * Checks how JSON and assets become typed objects: which members a record takes, what is refused,
 * and how two configuration files combine. Most tests write files to a device, launch it and load
 * through `Resources` or `AppConfig`; those on lists and plain values call `Json` directly. The
 * private types at the end serve as targets, with defaults that differ from the values in the
 * files, so a result shows where it came from.
 */
using System.Text.Json;

namespace ZelmKeys.Engine.Tests;

public sealed class ResourcesTests : IDisposable
{
    private readonly TestDevice _device = new();

    public void Dispose() => _device.Dispose();

    [Fact]
    public void A_record_takes_exactly_named_members_and_keeps_its_defaults_for_the_rest()
    {
        _device.WriteAsset("Art/dot.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="4" viewBox="0 0 8 4"/>""");
        // "Count" differs from "count" in case and the name is null, so both members keep their
        // defaults, 3 and "plain". The last two digits of the tint are its alpha: hexadecimal 80
        // is 128, hence 128 / 255.
        _device.WriteAsset("Data/thing.json", """
            {"Count": 9, "name": null, "unknown": [1], "day": "Friday", "tint": "#FF000080", "spot": {"x": 1, "y": -2.5}, "icon": "Art/dot"}
            """);
        _device.Launch(_ =>
        {
            Thing? thing = Resources.Load<Thing>("Data/thing");

            Assert.NotNull(thing);
            Assert.Equal((3, "plain", DayOfWeek.Friday), (thing.Count, thing.Name, thing.Day));
            Assert.Equal(
                (new Color(1, 0, 0, 128 / 255f), new Vector2(1, -2.5f), new Vector2(8, 4)),
                (thing.Tint, thing.Spot, thing.Icon?.Size));
            Assert.Equal(thing, Json.Read<Thing>(Json.Write(thing)));
        });
    }

    [Fact]
    public void Missing_and_broken_resources_and_those_outside_the_folder_are_none()
    {
        _device.WriteAsset("broken.json", """{"tint": "red"}""");
        // A readable file outside the assets, so that null for its full path cannot be put down to
        // a missing file.
        _device.Write("secret.json", "{}");
        string outside = _device.PathOf("secret");
        _device.Launch(host =>
        {
            Assert.Null(Resources.Load<Thing>("missing"));
            // A missing resource is silent, whereas each of the faulty paths below must log
            // exactly one error.
            Assert.Empty(host.Errors);

            string[] faulty = ["broken", "../secret", "Art/../../secret", "..\\secret", outside];
            Assert.All(faulty, path => Assert.Null(Resources.Load<Thing>(path)));
            Assert.Equal(faulty.Length, host.Errors.Count());
        });
    }

    [Fact]
    public void A_list_keeps_its_nulls_only_where_it_may_hold_them()
    {
        // Both lists get nulls; only the element type, `string` or `string?`, decides whether they
        // are dropped or kept.
        Lists? lists = Json.Read<Lists>("""{"strict": [null, "a", null], "lenient": [null, "a"]}""");

        Assert.Equal(["a"], lists?.Strict);
        Assert.Equal([null, "a"], lists?.Lenient);
    }

    [Fact]
    public void The_order_keeping_reader_gives_plain_values()
    {
        // Whole numbers come as `long` and 2.5 as `double`; "z" stays ahead of "a", as written.
        var map = Assert.IsType<OrderedDictionary<string, object?>>(Json.ReadValue("""{"z": [1, 2.5, "a", true, null], "a": {}}"""));

        Assert.Equal(["z", "a"], map.Keys);
        Assert.Equal([1L, 2.5, "a", true, null], Assert.IsType<List<object?>>(map["z"]));
        Assert.ThrowsAny<JsonException>(() => Json.ReadMembers("[]"));
    }

    /// <summary>
    /// A valid file replaces only the members it names, so count is 2 and the name stays packaged.
    /// A file cut short is ignored as a whole. A value of the wrong type passes the merge but
    /// spoils the section, which falls back to the record's own 3 and "plain", not to the packaged
    /// values.
    /// </summary>
    [Theory]
    [InlineData("""{"thing": {"count": 2}}""", 2, "packaged", 0)]
    [InlineData("""{"thing": {"count": 2""", 1, "packaged", 1)]
    [InlineData("""{"thing": {"count": "two"}}""", 3, "plain", 1)]
    public void The_data_folders_configuration_is_laid_over_the_packaged_one(string own, int count, string name, int errors)
    {
        _device.WriteAsset("config.json", """{"thing": {"count": 1, "name": "packaged"}}""");
        _device.Write("config.json", own);
        _device.Launch(host =>
        {
            Thing thing = AppConfig.Section<Thing>("thing");
            Assert.Equal((count, name, errors), (thing.Count, thing.Name, host.Errors.Count()));
        });
    }

    private sealed record Thing
    {
        public int Count { get; init; } = 3;

        public string Name { get; init; } = "plain";

        public DayOfWeek Day { get; init; }

        public Color Tint { get; init; }

        public Vector2 Spot { get; init; }

        public Sprite? Icon { get; init; }
    }

    private sealed class Lists
    {
        public IReadOnlyList<string> Strict { get; init; } = [];

        public List<string?> Lenient { get; init; } = [];
    }
}
