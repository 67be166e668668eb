using Munchyard.Engine.Clock;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Storage;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Moments;
using Munchyard.Game.Properties;
using Munchyard.Game.Seasons;

namespace Munchyard.Game.Away;

/// <summary>
/// The animals keep earning while the game is closed. Every save carries the moment it was written and
/// the latest moment ever seen; at start-up, once the levels are loaded, the time since the later of
/// them is credited to Cash at the rate the bowls earn, so a clock moved forward and back again earns
/// no time twice. The credit and the new moments go to disk in one write, so a start cut short leaves
/// either both or neither.
/// <para>
/// With away earnings switched off the absence is read and dropped: nothing is credited, no window opens, and the
/// moments are stamped as ever, so the time closed while it was off is never credited by a later start.
/// </para>
/// </summary>
public sealed class AwayEarnings : Component
{
    public const string LastSeenKey = SaveSchema.LastSeenUtc;

    /// <summary>Where an unreadable moment is kept, so a damaged value is not lost by the next write.</summary>
    public const string UnreadableKey = SaveSchema.LastSeenUtcUnreadable;

    /// <summary>The latest moment ever seen: time before it was counted already, whatever the clock says now.</summary>
    public const string LatestSeenKey = SaveSchema.LatestSeenUtc;

    public const string LatestUnreadableKey = SaveSchema.LatestSeenUtcUnreadable;

    /// <summary>A quick restart is not an absence.</summary>
    public static readonly TimeSpan MinimumAbsence = TimeSpan.FromSeconds(60);

    private Action? m_Stamp;
    private DateTime m_Latest;

    /// <summary>The host's wall clock; without one nothing is credited or stamped.</summary>
    public IUtcClock? Clock { get; init; }

    public AwayConfig Config { get; init; } = new();

    /// <summary>The player's choices; <see cref="PlayerOptions.AwayEarnings"/> off credits nothing.</summary>
    public PlayerOptions Options { get; init; } = new();

    /// <summary>Shows what an absence earned; optional (the simulator and headless runs may have none drawn).</summary>
    public WelcomeBackWindow? Window { get; init; }

    /// <summary>The levels whose rates are credited.</summary>
    public LevelManager? Levels { get; init; }

    /// <summary>Where the Cash is credited.</summary>
    public ResourceManager? Resources { get; init; }

    /// <summary>What the start-up credited; empty before it ran, or when there was no absence.</summary>
    public AwayCredit StartUpCredit { get; private set; }

    /// <summary>
    /// The start-up credit: reads the last-seen moment, credits the absence, stores the present
    /// moment, and writes both at once before the window opens. Called once the levels are loaded.
    /// </summary>
    public void CreditAbsence()
    {
        if (Clock is null)
        {
            return;
        }

        var now = Clock.UtcNow;
        var away = absence(now, out m_Latest);
        var cash = cashProperty();
        var before = cash?.Value ?? 0d;
        var credit = away is { } time && time >= MinimumAbsence && Options.AwayEarnings ? Credit(time) : default;
        if (away is { } dropped && dropped >= MinimumAbsence && !Options.AwayEarnings)
        {
            Log.Info($"Away for {AwayTime.Words(dropped)}: away earnings are off, so nothing was credited.");
        }

        stamp();
        m_Stamp ??= stamp;
        Prefs.Store.BeforeWrite = m_Stamp;
        Prefs.Flush();

        StartUpCredit = credit;
        if (credit.Amount > 0d)
        {
            Log.Info($"Away for {AwayTime.Words(credit.Away)}: the animals earned {credit.Amount.ToShortString()} Cash" + (credit.Capped ? $" in the {AwayTime.Words(credit.Counted)} counted." : "."));
            GameMoments.Of(Scene).Raise(new Moment { Kind = MomentKind.AwayCredited, Amount = credit.Amount, Seconds = credit.Away.TotalSeconds, Source = this });
            Window?.Open(credit, before, cash);
        }
    }

    /// <summary>
    /// Credits an absence of <paramref name="away"/> to Cash at the present rate of the unlocked
    /// levels, counting no more than the cap; milestones fire as in play. The one entry point for
    /// start-up and for anything that simulates time away.
    /// </summary>
    public AwayCredit Credit(TimeSpan away)
    {
        if (away <= TimeSpan.Zero)
        {
            return default;
        }

        var cap = SeasonState.Of(Scene).AwayCap(Config.Cap);
        var counted = away > cap ? cap : away;
        var amount = RatePerSecond() * counted.TotalSeconds;
        if (!(amount > 0d))
        {
            return new AwayCredit(away, counted, 0d);
        }

        // Past what a double holds, Cash stops at the most the save can keep, as it does in play.
        cashProperty()?.AddBaseValue(amount);
        return new AwayCredit(away, counted, amount);
    }

    /// <summary>Cash a second from every unlocked level together.</summary>
    public double RatePerSecond()
    {
        var levels = Levels?.Levels;
        if (levels is null)
        {
            return 0d;
        }

        var rate = 0d;
        foreach (var level in levels)
        {
            if (level.LevelUnlocked)
            {
                rate += RatePerSecond(level);
            }
        }

        return rate;
    }

    /// <summary>One level's Cash a second, as it earns while the game is closed.</summary>
    public static double RatePerSecond(Level level) => level.CashPerSecond();

    /// <summary>
    /// The time since the later of the stored moments; none when neither reads, or when the present is before it
    /// (the clock was set back: nothing is counted until it passes that moment again). <paramref name="latest"/> is
    /// the latest moment seen so far, the present left out.
    /// </summary>
    private static TimeSpan? absence(DateTime now, out DateTime latest)
    {
        var last = storedMoment(LastSeenKey, UnreadableKey);
        var latestSeen = storedMoment(LatestSeenKey, LatestUnreadableKey);
        var from = last is null ? latestSeen : latestSeen is null || last > latestSeen ? last : latestSeen;
        latest = from ?? DateTime.MinValue;
        if (from is not { } seen)
        {
            return null;
        }

        if (seen > now)
        {
            Log.Warning($"{LastSeenKey}: the game was last seen running at {AwayTime.Format(seen)}, after the present {AwayTime.Format(now)}; the clock went back, so no time away is counted until it passes that moment again.");
            return null;
        }

        return now - seen;
    }

    /// <summary>The moment under <paramref name="key"/>; null when there is none, or (kept aside as <paramref name="unreadableKey"/>, whatever its type) when it does not read.</summary>
    private static DateTime? storedMoment(string key, string unreadableKey)
    {
        if (Prefs.GetText(key) is not { } text)
        {
            return null;
        }

        if (!AwayTime.TryParse(text, out var moment))
        {
            Prefs.SetString(unreadableKey, text);
            Log.Warning($"{key}: '{text}' is not a moment the game can read; it was kept as {unreadableKey} and no time away is counted from it.");
            return null;
        }

        return moment;
    }

    /// <summary>
    /// The quit's moment goes into the last save, and the store lets go of this scene: a stamp left
    /// on it would move the moment on in the next scene's start-up, before its absence is read.
    /// </summary>
    public override void OnApplicationQuit()
    {
        if (m_Stamp is not null && Prefs.Store.BeforeWrite == m_Stamp)
        {
            stamp();
            Prefs.Store.BeforeWrite = null;
        }
    }

    private HugeAdvancedProperty? cashProperty() => Resources?.GetResource(ResourceManager.CashName);

    /// <summary>The present moment as the last seen, and as the latest seen unless the clock is behind that.</summary>
    private void stamp()
    {
        if (Clock is null)
        {
            return;
        }

        var now = Clock.UtcNow;
        if (now > m_Latest)
        {
            m_Latest = now;
        }

        Prefs.SetString(LastSeenKey, AwayTime.Format(now));
        Prefs.SetString(LatestSeenKey, AwayTime.Format(m_Latest));
    }
}
