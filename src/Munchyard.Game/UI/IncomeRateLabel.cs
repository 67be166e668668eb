using Munchyard.Engine.UI;
using Munchyard.Game.Away;
using Munchyard.Game.Core;
using Munchyard.Game.Moments;
using Munchyard.Game.Properties;

namespace Munchyard.Game.UI;

/// <summary>
/// What every open level earns together, a second, under the Cash counter ("+1.2K$/s"). It works
/// the rate out again only after a moment that can change it (a purchase, a merge, an unlock, an
/// achievement's share) and
/// writes into the label's characters, so steady play costs it nothing.
/// </summary>
public sealed class IncomeRateLabel : MomentListener, INotationView
{
    private InGameMenu? m_Menu;

    public Text? label;

    private readonly char[] m_Chars = new char[DoubleExtentions.MaxLength + 4];

    /// <summary>Cash a second from the animals of every unlocked level.</summary>
    public static double Rate(IReadOnlyList<Levels.Level> levels)
    {
        var rate = 0d;
        for (var i = 0; i < levels.Count; i++)
        {
            if (levels[i].LevelUnlocked)
            {
                rate += AwayEarnings.RatePerSecond(levels[i]);
            }
        }

        return rate;
    }

    void INotationView.NotationChanged() => WakeUpdate();

    public override void OnEnable()
    {
        base.OnEnable();
        WakeUpdate();
    }

    protected override void OnMoment(Moment moment)
    {
        if (moment.Kind is MomentKind.Purchase or MomentKind.MergeStarted or MomentKind.Merged or MomentKind.LevelUnlocked or MomentKind.AchievementEarned)
        {
            WakeUpdate();
        }
    }

    // Looked at on the frame after a change, so a purchase's level and bowl are settled first.
    public override void Update()
    {
        SleepUpdate();
        if (label is null)
        {
            return;
        }

        var levels = (m_Menu ??= InGameMenu.Of(this))?.Levels?.Levels;
        var rate = levels is null ? 0d : Rate(levels);
        var chars = m_Chars.AsSpan();
        chars[0] = '+';
        var n = 1 + ShownNumbers.Write(rate, chars[1..]);
        "$/s".AsSpan().CopyTo(chars[n..]);
        label.SetValue(chars[..(n + 3)]);
    }
}
