/*
 * Checks when home asks for a rating and what each answer does to the stored skip count. Song
 * results are counted through TrackCounter, home is visited again and again, and the prompt is
 * answered by its words. The first test launches one device four times, so its skips add up across
 * runs; the others look at a like, which opens the store page, and a dislike, which counts once
 * its feedback is posted.
 */
using static ZelmKeys.Game.Tests.PopupSteps;

namespace ZelmKeys.Game.Tests;

public sealed class RatePromptTests
{
    [Fact]
    public void Home_asks_three_results_apart_twice_in_a_run_and_gives_up_after_five_skips()
    {
        using var device = new TestDevice();
        // Each number is the prompts expected in one launch. The skips add up to 2 + 2 + 1 = 5,
        // after which the fourth launch asks no more.
        foreach (int expected in new[] { 2, 2, 1, 0 })
        {
            device.Launch(host =>
            {
                host.BootPastTutorial(hasRated: false);
                int prompts = 0;
                for (int visit = 0; visit < 3; visit++)
                {
                    host.Advance(1);
                    if (IsOpen<RatePopup>())
                    {
                        prompts++;
                        host.TapWords(host.AwaitPopup<RatePopup>(), "Maybe later");
                        // Two results after a skip are not enough for another prompt. The one
                        // counted below the block is the third, which makes the next visit due.
                        TrackCounter.OnCounter(SongEvent.song_result);
                        TrackCounter.OnCounter(SongEvent.song_result);
                        Assert.False(RateManager.CheckForShowRate());
                    }

                    TrackCounter.OnCounter(SongEvent.song_result);
                    host.Prepare();
                    // Going home again is what makes the next round of the loop a new visit.
                    StatesManager.Instance.ChangeToHome(resetGame: true);
                }

                Assert.Equal(expected, prompts);
            });
        }
    }

    [Fact]
    public void A_like_opens_the_store_and_ends_the_asking()
    {
        using var device = new TestDevice();
        device.Write("config.json", """{"links": {"storePage": "https://store.example/lilt"}}""");
        device.Launch(host =>
        {
            host.BootPastTutorial(hasRated: false);
            host.TapWords(host.AwaitPopup<RatePopup>(), "Love it!");
            Assert.Equal([new Uri("https://store.example/lilt")], host.OpenedAddresses);
            // Five is the count at which the asking ends, so a like reaches it in one go.
            Assert.Equal(5, Prefs.GetInt("rate_skip_count"));
        });
    }

    [Fact]
    public void A_dislike_counts_only_once_its_feedback_is_posted()
    {
        using var game = new GameServer();
        game.Device.Launch(host =>
        {
            host.BootOnline();
            PopupManager.ShowRate();
            host.TapWords(host.AwaitPopup<RatePopup>(), "Not really");
            host.PressBack();
            // Going back from the feedback without sending it leaves the count as it was.
            Assert.Equal(0, Prefs.GetInt("rate_skip_count"));

            PopupManager.ShowRate();
            RatePopup popup = host.AwaitPopup<RatePopup>();
            host.TapWords(popup, "Not really");
            host.Type("more waltzes");
            host.TapWords(popup, "Send");
            // The count changes only when the post has been answered, so the requests must finish
            // before it is read.
            host.AwaitRequests();
            Assert.Equal(5, Prefs.GetInt("rate_skip_count"));
        });
        Assert.Single(game.Server.Requests, request => request.Body.Contains("more waltzes"));
    }
}
