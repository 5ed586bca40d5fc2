/*
 * Holds the table of permitted moves between game states and answers whether a given move is in
 * it. StatesManager.ChangeGameState asks Allows before it touches its own state, so a move without
 * an entry is refused and nothing is announced. Entries are one-way: listing a state under another
 * says nothing of the way back.
 */
namespace ZelmKeys.Core;

// Inside the namespace, so that the states win over the server records of the same names.
using static GameState;

/// <summary>Which states may follow which. No state follows itself, and a paused song is left through Failed.</summary>
public static class StateTransitions
{
    /// <summary>
    /// Each key is the state being left. Paused does not list Playing, so a paused song has to pass
    /// through Resume. ChangeToBack needs the return entry too: SelectSkin leads to Shop, but Shop
    /// does not list SelectSkin, so that way back is refused.
    /// </summary>
    private static readonly Dictionary<GameState, GameState[]> StatesMapFromKeyToValue = new()
    {
        [Home] =
        [
            ActionPhase, Settings, SelectSkin, SelectSong, Shop,
            Restart, LeaderBoard, UserProfile, PromoteSong, Stage,
        ],
        [ActionPhase] = [Playing, Paused, Home, SelectSkin, SelectSong, Restart, Shop, ThemeScreen],
        [Playing] = [Paused, Complete, ShowRevive, Missed, Resume],
        [Complete] = [Home, NextSong, Restart, BuildConcertHall, ActionPhase],
        [Paused] = [Failed, Complete, Resume],
        [Missed] = [Continue, ShowRevive],
        [ShowRevive] = [Revive, Failed],
        [Failed] = [Home, Restart, BuildConcertHall],
        [NextSong] = [Home, Restart, CountDownPlaying, SelectSong],
        [Loading] = [Home],
        [SelectSong] = [Home, ActionPhase, Shop, Stage, LeaderBoard, Settings],
        [Settings] = [Home, UserProfile, SelectSong, LeaderBoard, Shop],
        [SelectSkin] = [Home, Shop],
        [Continue] = [Paused, Playing],
        [Resume] = [Paused, Playing],
        [Revive] = [Paused, Playing],
        [Restart] = [Paused, Playing, Home, Shop, ThemeScreen],
        [Shop] = [Home, SelectSong, ActionPhase, Restart, Stage, LeaderBoard, Settings],
        [Download] =
        [
            Home, ActionPhase, SelectSong, Settings, SelectSkin, Missed, Playing, Complete, Paused, ShowRevive,
            Failed, NextSong, Loading, Continue, Resume, Revive, Restart, Shop, CountDownPlaying,
        ],
        [CountDownPlaying] = [Playing, Restart],
        [LeaderBoard] = [Home, UserProfile, SelectSong, Stage, Shop, Settings],
        [UserProfile] = [Home, LeaderBoard, Settings],
        [BuildConcertHall] = [Home, Restart, ActionPhase],
        [PromoteSong] = [Download, Home, ActionPhase],
        [Stage] = [Home, UserProfile, SelectSong, LeaderBoard, ActionPhase, Shop],
        [ThemeScreen] = [ActionPhase, Restart],
    };

    /// <summary>
    /// A state without a row, such as None, leads nowhere: the lookup fails and the answer is
    /// false, not an exception.
    /// </summary>
    public static bool Allows(GameState from, GameState to) =>
        StatesMapFromKeyToValue.TryGetValue(from, out GameState[]? next) && next.Contains(to);
}
