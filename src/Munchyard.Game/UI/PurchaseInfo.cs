using System.Globalization;
using System.Numerics;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Menus;
using Munchyard.Game.Moments;
using Munchyard.Game.Properties;
using Munchyard.Game.Texts;

namespace Munchyard.Game.UI;

/// <summary>
/// What a purchase gives, told while the pointer rests on its button (a hover, or a press held on
/// it): its effect before and after ("a meal every 2.4 s → 2.2 s") and, when Cash falls short, how
/// long today's income takes to cover the price. It only shows; the button buys as before.
/// </summary>
public sealed class PurchaseInfo : Component
{
    private InGameMenu? m_Menu;
    private UIManager? m_Interface;

    /// <summary>How often the pointer and the words are looked at again.</summary>
    public const float LookSeconds = 0.1f;

    /// <summary>The message said of the Animal purchase when it is affordable: its price is not given back by a merge.</summary>
    public const string AnimalPriceNote = "info-animal-price";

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
            SleepUpdateUntil(m_NextLook);
            return;
        }

        // It looks where the pointer rests a few times a second, asleep in between.
        m_NextLook = Scene.TimeAsDouble + LookSeconds;
        SleepUpdateUntil(m_NextLook);
        var over = under(Scene.Pointer.Position);
        if (over is null || over.ForLevel is null)
        {
            hide();
            return;
        }

        m_Shown = over;
        var texts = GameTexts.Of(Scene).Current;
        if (gives is not null)
        {
            gives.Value = Gives(over, over.ForLevel, texts);
        }

        if (wait is not null)
        {
            var rate = IncomeRateLabel.Rate((m_Menu ??= InGameMenu.Of(this))?.Levels?.Levels ?? Array.Empty<Level>());
            var line = Wait(over, rate, texts);
            wait.Value = line.Length == 0 && over.Kind == PurchaseKind.Animal ? texts.Get(AnimalPriceNote) : line;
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
    public static string Gives(UpgradeButton button, Level level, Localizer texts)
    {
        var config = level.Config;
        var bowl = level.FoodBowl;
        switch (button.Kind)
        {
            case PurchaseKind.Animal:
                var animals = bowl?.CalculateOccupiedSlots() ?? 0;
                var first = config.AvailableAnimals.Length > 0 ? breed(texts, config.AvailableAnimals[0]) : "";
                return texts.Get("info-animal", TextArg.Text("breed", first), TextArg.Count("from", animals), TextArg.Count("to", animals + 1));
            case PurchaseKind.Income:
                var now = config.GetIncome(level.IncomeUpgradeLevel);
                var next = config.GetIncome(level.IncomeUpgradeLevel + 1);
                return texts.Get("info-income", TextArg.Text("now", ShownNumbers.Text(now) + "$"), TextArg.Text("next", ShownNumbers.Text(next) + "$"));
            case PurchaseKind.Speed:
                return texts.Get("info-speed", TextArg.Text("now", seconds(config.GetEatingInterval(level.SpeedUpgradeLevel), texts)), TextArg.Text("next", seconds(config.GetEatingInterval(level.SpeedUpgradeLevel + 1), texts)));
            case PurchaseKind.Merge:
                for (var i = 0; bowl is not null && i + 1 < config.AvailableAnimals.Length; i++)
                {
                    if (bowl.GetAnimalCountByIndex(i) >= 3)
                    {
                        return texts.Get("info-merge", TextArg.Text("breed", breed(texts, config.AvailableAnimals[i])), TextArg.Text("next", breed(texts, config.AvailableAnimals[i + 1])));
                    }
                }

                return texts.Get("info-merge-none");
            case PurchaseKind.Stage:
                var environment = level.Environment;
                return environment is not null && environment.Level < environment.props.Count
                    ? texts.Get("info-stage", TextArg.Text("stage", stage(texts, environment.props[environment.Level].SceneObject.Name)), TextArg.Count("number", environment.Level + 1), TextArg.Count("count", environment.props.Count))
                    : texts.Get("info-stage-done");
            default:
                return "";
        }
    }

    /// <summary>How long today's income takes to cover the price, when Cash falls short of it.</summary>
    public static string Wait(UpgradeButton button, double ratePerSecond, Localizer texts)
    {
        var missing = button.Cost - button.CashValue;
        if (missing <= 0d)
        {
            return "";
        }

        if (!(ratePerSecond > 0d))
        {
            return texts.Get("wait-no-income");
        }

        return texts.Get("wait-time", TextArg.Text("time", duration(missing / ratePerSecond, texts)));
    }

    /// <summary>A stage in words; one the catalogues lack is its object's name as words ("HayBales" as "hay bales").</summary>
    private static string stage(Localizer texts, string name)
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

        return texts.Get("stage-" + name.ToLowerInvariant(), text.ToString());
    }

    private static string breed(Localizer texts, Config.AnimalData data) => texts.Get("breed-" + data.AssetName, data.BreedName);

    private static string seconds(float s, Localizer texts) => texts.Get("time-meal-interval", TextArg.Text("seconds", s.ToString("0.0", CultureInfo.InvariantCulture)));

    private static string duration(double s, Localizer texts)
    {
        if (s < 60d)
        {
            return texts.Get("time-seconds", TextArg.Count("count", Math.Ceiling(s)));
        }

        if (s < 3600d)
        {
            var m = (int)(s / 60d);
            return pair(texts, "time-minutes", m, "time-seconds", (int)Math.Ceiling(s - (m * 60d)));
        }

        if (s < 360000d)
        {
            var h = (int)(s / 3600d);
            return pair(texts, "time-hours", h, "time-minutes", (int)((s - (h * 3600d)) / 60d));
        }

        return texts.Get("time-long");
    }

    private static string pair(Localizer texts, string larger, int a, string smaller, int b) =>
        texts.Get("time-pair", TextArg.Text("larger", texts.Get(larger, TextArg.Count("count", a))), TextArg.Text("smaller", texts.Get(smaller, TextArg.Count("count", b))));

    private UpgradeButton? under(Vector2 screen)
    {
        m_Buttons ??= row?.SceneObject.GetComponentsInChildren<UpgradeButton>(includeInactive: true).ToArray() ?? Array.Empty<UpgradeButton>();
        var canvas = row is null ? null : UiTree.GetCanvas(row.SceneObject);
        if (canvas is null || UiTree.BlocksRaycasts(row!.SceneObject) == false)
        {
            return null;
        }

        // Nothing shows while a card lies over the row.
        if ((m_Interface ??= GetComponentInParent<UIManager>(includeInactive: true))?.Cards is { Showing.Count: > 0 })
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
