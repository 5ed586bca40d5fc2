using static ZelmKeys.Game.Tests.DuelSteps;
using Duel = ZelmKeys.Events.RhythmDuelEventManager;

namespace ZelmKeys.Game.Tests;

public sealed class TicketTests : IDisposable
{
    private const string SaveFile = "zkeys-saved.json";

    /// <summary>What the third stage's chest pays in tickets.</summary>
    private const int ThirdChestTickets = 2;

    private readonly TestDevice _device = new();

    public void Dispose() => _device.Dispose();

    [Fact]
    public void A_gain_is_limited_and_saved_with_the_frame_and_announced_when_its_count_up_ends()
    {
        _device.Launch(host =>
        {
            host.Boot();
            Assert.False(File.Exists(_device.PathOf(SaveFile)));
            int announcements = 0;
            InGameResourceManager.OnModifyTickets += () => announcements++;

            InGameResourceManager.Instance.ModifyResource(ResourceType.Ticket, 20);
            Assert.False(File.Exists(_device.PathOf(SaveFile)));
            Prefs.Flush();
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

    /// <summary>
    /// The third chest is claimed while a folder in the save file's draft place has the disk refuse that file alone, as
    /// when a kill comes between the preferences' write and the save file's. The tickets wait in the preferences with the
    /// claim and count meanwhile, also in a start while the disk still refuses, and reach their file once the disk takes
    /// it: then every stored value, tickets included, is what the same claim stores on a disk that takes everything.
    /// </summary>
    /// <param name="refusedStarts">How many of the game's starts, the claim's included, end before the disk takes the file.</param>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Tickets_whose_file_the_disk_refuses_wait_with_their_chest_s_claim_until_it_takes_them(int refusedStarts)
    {
        string draft = _device.PathOf(SaveFile + ".tmp");
        ClaimTheThirdChest(_device, refuse: () => Directory.CreateDirectory(draft), free: () => Directory.Delete(draft), refusedStarts);

        AssertStoredAsWithoutRefusal(refusedStarts);
    }

    /// <summary>
    /// The third chest is claimed on a full disk. Once room is made and the game quits, the next start finds the claim,
    /// the coins and the tickets, every stored value as on a disk that was never full.
    /// </summary>
    [MountingFact]
    public void Tickets_claimed_on_a_full_disk_are_kept_with_their_chest_once_room_is_made()
    {
        using var disk = new SmallDisk(_device.DataFolder);
        ClaimTheThirdChest(_device, disk.Fill, disk.Free, refusedStarts: 0);

        AssertStoredAsWithoutRefusal(refusedStarts: 0);
    }

    /// <summary>Claims the third stage's chest while the disk refuses, and starts again until it takes everything.</summary>
    /// <param name="refusedStarts">
    /// How many starts, the claim's included, end before the disk takes the files again; with none, it takes them a while
    /// after the claim.
    /// </param>
    private static void ClaimTheThirdChest(TestDevice device, Action refuse, Action free, int refusedStarts)
    {
        device.Launch(host =>
        {
            host.BootForDuel();
            host.TapAndWait(DuelButton);
            Duel.CurrentStageIndex = 3;
            Duel.SetStageCanClaimReward(3, true);
            host.Advance(1);
            Prefs.Flush();

            refuse();
            host.TapAndWait(DuelPopup.ListItemStage[2]);
            host.TapAndWait(Assert.IsType<OpenChestScreen>(Scene.Find<OpenChestScreen>()).ClaimButton);
            if (refusedStarts == 0)
            {
                free();
            }

            host.Advance(PreferenceStore.RetrySeconds + 1);
        });

        for (int start = 1; start <= Math.Max(refusedStarts, 1); start++)
        {
            if (start == refusedStarts)
            {
                free();
            }

            device.Launch(host =>
            {
                host.BootForDuel();
                Assert.Equal((ThirdChestTickets, true), (InGameResourceManager.Instance.GetTickets(), Duel.IsStageClaimedReward(3)));
                host.Advance(PreferenceStore.RetrySeconds + 1);
            });
        }
    }

    /// <summary>Holds the device's stored state to that of the same claim and starts, on a disk that takes everything.</summary>
    private void AssertStoredAsWithoutRefusal(int refusedStarts)
    {
        using var clean = new TestDevice();
        ClaimTheThirdChest(clean, refuse: () => { }, free: () => { }, refusedStarts);
        string[] differences = StoredState.Of(_device.DataFolder).DifferencesFrom(StoredState.Of(clean.DataFolder), StoredState.IsAboutStartsOrAdverts);
        Assert.True(differences.Length == 0, string.Join('\n', differences));
    }
}
