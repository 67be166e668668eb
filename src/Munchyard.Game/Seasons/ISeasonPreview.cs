using Munchyard.Game.Texts;

namespace Munchyard.Game.Seasons;

/// <summary>
/// Works out, away from the frame, how long the next season would take to earn today's income a second
/// again: the season card asks when it opens and shows the answer once it is there.
/// </summary>
public interface ISeasonPreview
{
    /// <summary>Starts working from the game as it is now, toward <paramref name="incomePerSecond"/>; an answer still being worked out is dropped.</summary>
    void Ask(double incomePerSecond);

    /// <summary>Drops the question: the card closed, or the scene ends.</summary>
    void Drop();

    /// <summary>The answer to the last question once there is one.</summary>
    SeasonEstimate? Answer { get; }

    /// <summary>What the card says of an answer, with today's income written as the player reads it: "… in about 12 minutes".</summary>
    string Describe(SeasonEstimate answer, Localizer texts, string income);
}
