namespace Munchyard.Game.Moments;

/// <summary>What happened. The fields of a <see cref="Moment"/> that each kind fills are listed with it.</summary>
public enum MomentKind
{
    /// <summary>
    /// An animal ate and its income is on its way to Cash (it lands when its label ends). Level,
    /// Amount (the income), Position (where the label starts), Source (the bowl). Many a second.
    /// </summary>
    Meal,

    /// <summary>Something was bought and paid for. Purchase, Level, Amount (the price paid), Source (the button).</summary>
    Purchase,

    /// <summary>
    /// A click that bought nothing: a greyed button, Cash short at the press, or a level that could
    /// not take it (a full bowl, the last upgrade). Purchase, Level, Source (the button).
    /// </summary>
    Refused,

    /// <summary>Three like animals were picked up to merge; they rise. Level, Index (their breed), Position (the held slot).</summary>
    MergeStarted,

    /// <summary>A merge's animals met and the new one is placed. Level, Index (the new breed), Position (where they met).</summary>
    Merged,

    /// <summary>An animal of a breed never seen before joined a bowl. Level, Index (its breed), Position, Source (the animal).</summary>
    NewBreed,

    /// <summary>An environment stage was built. Level, Index (the stages now shown, from 1), Position (the stage).</summary>
    Stage,

    /// <summary>A level was unlocked for the first time. Level.</summary>
    LevelUnlocked,

    /// <summary>A window began to open. Source (the window).</summary>
    WindowOpened,

    /// <summary>A window began to close. Source (the window).</summary>
    WindowClosed,

    /// <summary>At start, the time away was credited to Cash. Amount (the credit), Seconds (the absence).</summary>
    AwayCredited,

    /// <summary>An achievement was earned. Index (its row in the table), Amount (the income share it adds).</summary>
    AchievementEarned,
}
