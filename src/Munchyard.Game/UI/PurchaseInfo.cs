using System.Globalization;
using System.Numerics;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Moments;
using Munchyard.Game.Properties;

namespace Munchyard.Game.UI;

/// <summary>
/// What a purchase gives, told while the pointer rests on its button (a hover, or a press held on
/// it): its effect before and after ("a meal every 2.4 s → 2.2 s") and, when Cash falls short, how
/// long today's income takes to cover the price. It only shows; the button buys as before.
/// </summary>
public sealed class PurchaseInfo : Component
{
    /// <summary>How often the pointer and the words are looked at again.</summary>
    public const float LookSeconds = 0.1f;

    /// <summary>Said of the Animal purchase when it is affordable: its price is not given back by a merge.</summary>
    public const string AnimalPriceNote = "its price grows with every animal bought here";

    public RectTransform? bubble;
    public CanvasGroup? group;
    public Text? gives;
    public Text? wait;
    public RectTransform? row;

    private UpgradeButton[]? m_Buttons;
    private UpgradeButton? m_Shown;
    private double m_NextLook = double.NegativeInfinity;

    /// <summary>The button the pointer rests on, if any.</summary>
    public UpgradeButton? Shown => m_Shown;

    public override void Update()
    {
        if (Scene.TimeAsDouble < m_NextLook)
        {
            return;
        }

        m_NextLook = Scene.TimeAsDouble + LookSeconds;
        var over = under(Scene.Pointer.Position);
        if (over is null || over.ForLevel is null)
        {
            hide();
            return;
        }

        m_Shown = over;
        if (gives is not null)
        {
            gives.Value = Gives(over, over.ForLevel);
        }

        if (wait is not null)
        {
            var rate = IncomeRateLabel.Rate(Managers.Instance?.LevelManager?.Levels ?? Array.Empty<Level>());
            var line = Wait(over, rate);
            wait.Value = line.Length == 0 && over.Kind == PurchaseKind.Animal ? AnimalPriceNote : line;
        }

        if (bubble is not null)
        {
            var x = over.GetComponent<RectTransform>()?.AnchoredPosition.X ?? 0f;
            var width = row?.SizeDelta.X ?? 0f;
            var half = bubble.SizeDelta.X * 0.5f;
            if (width > 2f * half)
            {
                x = Math.Clamp(x, half, width - half);
            }

            bubble.AnchoredPosition = new Vector2(x, bubble.AnchoredPosition.Y);
        }

        if (group is not null)
        {
            group.Alpha = 1f;
        }
    }

    /// <summary>What one more step of the purchase gives in the level, before and after.</summary>
    public static string Gives(UpgradeButton button, Level level)
    {
        var config = level.Config;
        var bowl = level.FoodBowl;
        switch (button.Kind)
        {
            case PurchaseKind.Animal:
                var animals = bowl?.CalculateOccupiedSlots() ?? 0;
                var first = config.AvailableAnimals.Length > 0 ? config.AvailableAnimals[0].BreedName : "animal";
                return $"one more {first}: {animals} → {animals + 1} animals";
            case PurchaseKind.Income:
                var now = config.GetIncome(level.IncomeUpgradeLevel);
                var next = config.GetIncome(level.IncomeUpgradeLevel + 1);
                return $"every meal pays {ShownNumbers.Text(now)}$ → {ShownNumbers.Text(next)}$ more";
            case PurchaseKind.Speed:
                return $"a meal every {seconds(config.GetEatingInterval(level.SpeedUpgradeLevel))} → {seconds(config.GetEatingInterval(level.SpeedUpgradeLevel + 1))}";
            case PurchaseKind.Merge:
                for (var i = 0; bowl is not null && i + 1 < config.AvailableAnimals.Length; i++)
                {
                    if (bowl.GetAnimalCountByIndex(i) >= 3)
                    {
                        return $"3 {plural(config.AvailableAnimals[i].BreedName)} → 1 {config.AvailableAnimals[i + 1].BreedName}";
                    }
                }

                return "3 alike → 1 of the next breed";
            case PurchaseKind.Stage:
                var environment = level.Environment;
                return environment is not null && environment.Level < environment.props.Count
                    ? $"builds the {words(environment.props[environment.Level].SceneObject.Name)}: stage {environment.Level + 1} of {environment.props.Count}"
                    : "every stage is built";
            default:
                return "";
        }
    }

    /// <summary>How long today's income takes to cover the price, when Cash falls short of it.</summary>
    public static string Wait(UpgradeButton button, double ratePerSecond)
    {
        var missing = button.Cost - button.CashValue;
        if (missing <= 0d)
        {
            return "";
        }

        if (!(ratePerSecond > 0d))
        {
            return "no income yet to save it up";
        }

        return "yours in " + duration(missing / ratePerSecond) + " at today's income";
    }

    private static string seconds(float s) => s.ToString("0.0", CultureInfo.InvariantCulture) + " s";

    private static string duration(double s)
    {
        if (s < 60d)
        {
            return Math.Ceiling(s).ToString(CultureInfo.InvariantCulture) + " s";
        }

        if (s < 3600d)
        {
            var m = (int)(s / 60d);
            return $"{m} min {(int)Math.Ceiling(s - (m * 60d))} s";
        }

        if (s < 360000d)
        {
            var h = (int)(s / 3600d);
            return $"{h} h {(int)((s - (h * 3600d)) / 60d)} min";
        }

        return "more than 100 h";
    }

    private static string plural(string name) =>
        name.EndsWith('y') && name.Length > 1 && "aeiou".IndexOf(name[^2]) < 0 ? name[..^1] + "ies" : name + "s";

    /// <summary>A stage's object name as words: "HayBales" as "hay bales".</summary>
    private static string words(string name)
    {
        var text = new System.Text.StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]))
            {
                text.Append(' ');
            }

            text.Append(char.ToLowerInvariant(name[i]));
        }

        return text.ToString();
    }

    private UpgradeButton? under(Vector2 screen)
    {
        m_Buttons ??= row?.SceneObject.GetComponentsInChildren<UpgradeButton>(includeInactive: true).ToArray() ?? Array.Empty<UpgradeButton>();
        var canvas = row is null ? null : UiTree.GetCanvas(row.SceneObject);
        if (canvas is null || UiTree.BlocksRaycasts(row!.SceneObject) == false)
        {
            return null;
        }

        // Nothing shows while a card lies over the row.
        if (Managers.Instance?.UIManager?.Cards is { Showing.Count: > 0 })
        {
            return null;
        }

        var point = canvas.ScreenToCanvas(screen);
        foreach (var button in m_Buttons)
        {
            if (!button.SceneObject.ActiveInHierarchy || button.GetComponent<RectTransform>() is not { } rect)
            {
                continue;
            }

            var r = rect.GetCanvasRect();
            if (point.X >= r.X && point.X <= r.XMax && point.Y >= r.Y && point.Y <= r.YMax)
            {
                return button;
            }
        }

        return null;
    }

    private void hide()
    {
        m_Shown = null;
        if (group is not null)
        {
            group.Alpha = 0f;
        }
    }
}
