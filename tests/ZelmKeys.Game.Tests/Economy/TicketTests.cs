namespace ZelmKeys.Game.Tests;

public sealed class TicketTests : IDisposable
{
    private const string SaveFile = "zkeys-saved.json";

    private readonly TestDevice _device = new();

    public void Dispose() => _device.Dispose();

    [Fact]
    public void A_gain_is_limited_and_saved_at_once_and_announced_when_its_count_up_ends()
    {
        _device.Launch(host =>
        {
            host.Boot();
            Assert.False(File.Exists(_device.PathOf(SaveFile)));
            int announcements = 0;
            InGameResourceManager.OnModifyTickets += () => announcements++;

            InGameResourceManager.Instance.ModifyResource(ResourceType.Ticket, 20);
            Assert.Contains("\"<Id>k__BackingField\": \"ingameresmanager\"", File.ReadAllText(_device.PathOf(SaveFile)));
            host.Advance(1.9);
            Assert.Equal(0, announcements);
            host.Advance(0.3);
            Assert.Equal((1, "9"), (announcements, Scene.Find<InGameResourceView>(includeInactive: true)?.TicketCountText.Text));
        });
        _device.Launch(host =>
        {
            host.Boot();
            Assert.Equal(9, InGameResourceManager.Instance.GetTickets());
            InGameResourceManager.Instance.ModifyResource(ResourceType.Ticket, -10);
            Assert.Equal(0, InGameResourceManager.Instance.GetTickets());
        });
    }

    [Theory]
    [InlineData("""{"Name": "elsewhere", "inGameResourceData": {"ticketCount": 2}}""", 3, false)]
    [InlineData("""{"Name": "zkeys-saved", "inGameResourceData": null}""", 1, false)]
    [InlineData("""{"Name": "zkeys-sa""", 1, true)]
    public void Whatever_the_save_file_held_the_next_save_goes_back_into_it(string stored, int tickets, bool isSetAside)
    {
        _device.Write(SaveFile, stored);

        _device.Launch(host =>
        {
            host.Boot();
            InGameResourceManager.Instance.ModifyResource(ResourceType.Ticket, 1);
        });

        Assert.Contains($"\"ticketCount\": {tickets}", File.ReadAllText(_device.PathOf(SaveFile)));
        Assert.Equal(isSetAside, File.Exists(_device.PathOf(SaveFile + ".unreadable")));
    }

    [Fact]
    public void A_save_that_may_not_overwrite_leaves_the_file_alone()
    {
        _device.Write("slot.json", "kept");

        _device.Launch(_ => Assert.Throws<IOException>(() =>
            new FileDataService(new JsonSaveSerializer()).Save(new GameData { Name = "slot" }, overwrite: false)));

        Assert.Equal("kept", File.ReadAllText(_device.PathOf("slot.json")));
    }
}
