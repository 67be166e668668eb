using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Moments;
using Munchyard.Game.Properties;
using Munchyard.Game.Texts;
using Munchyard.Game.UI;

namespace Munchyard.Game.Feedback;

/// <summary>
/// Answers a refused press on screen, sound or no sound: the button shakes, its price or its word
/// flashes red, and a bubble over the purchase row says why ("Need 1.2K$ more"). With less motion the button
/// does not shake and the red stays while the bubble shows. It only listens.
/// </summary>
public sealed class RefusalAnswer : MomentListener
{
    public const float ShakeSeconds = 0.36f;
    public const float FlashSeconds = 0.45f;
    public const float ReasonSeconds = 1.6f;
    private const float ShakeUnits = 7f;
    private const int MaxShakes = 8;

    public static readonly Rgba FlashColor = Rgba.Hex("#FF7A66");

    /// <summary>Round a red price, whatever outline it had: red reads on the dark ink, not on a light outline.</summary>
    public static readonly Rgba FlashOutline = Rgba.Hex("#3B2A1A");

    /// <summary>The bubble over the row, its text, and the row it is placed over.</summary>
    public RectTransform? reason;
    public Text? reasonText;
    public CanvasGroup? reasonGroup;
    public RectTransform? row;

    private readonly Shake[] m_Shakes = new Shake[MaxShakes];
    private double m_ReasonUntil = double.NegativeInfinity;

    /// <summary>Why a click on the button bought nothing, or empty when nothing explains it.</summary>
    public static string ReasonOf(UpgradeButton button, PurchaseState state, Localizer texts) => state switch
    {
        PurchaseState.Full => texts.Get("refusal-full"),
        PurchaseState.Max => texts.Get("refusal-max"),
        PurchaseState.NeedsThree => texts.Get("refusal-needs-three"),
        PurchaseState.Merging => texts.Get("refusal-merging"),
        PurchaseState.Building => texts.Get("refusal-building"),
        PurchaseState.Done => texts.Get("refusal-done"),
        _ when button.CashValue < button.Cost => texts.Get("refusal-cash", TextArg.Text("amount", ShownNumbers.Text(button.Cost - button.CashValue) + "$")),
        _ => "",
    };

    protected override void OnMoment(Moment moment)
    {
        if (moment.Kind != MomentKind.Refused || moment.Source is not UpgradeButton button)
        {
            return;
        }

        var state = button.StateView is not null ? PurchaseStateView.Of(button) : PurchaseState.Price;
        start(button, state);
        if (button.StateView is not null)
        {
            say(button, ReasonOf(button, state, GameTexts.Of(Scene).Current));
        }

        WakeUpdate();
    }

    public override void Update()
    {
        var now = Scene.TimeAsDouble;
        var busy = false;

        // With less motion the button stands still and its price stays red as long as the bubble says why.
        var reduced = Motion.Of(Scene).Reduced;
        var shakeFor = reduced ? 0f : ShakeSeconds;
        var redFor = reduced ? ReasonSeconds : FlashSeconds;
        for (var i = 0; i < m_Shakes.Length; i++)
        {
            ref var shake = ref m_Shakes[i];
            if (shake.Button is null)
            {
                continue;
            }

            var t = (float)(now - shake.Start);
            var button = shake.Button.Transform;
            var local = button.LocalPosition;
            if (t >= shakeFor)
            {
                button.LocalPosition = new Vector3(shake.RestX, local.Y, local.Z);
            }
            else
            {
                // Three swings that die away.
                var swing = MathF.Sin(t / ShakeSeconds * MathF.Tau * 3f) * (1f - (t / ShakeSeconds)) * ShakeUnits;
                button.LocalPosition = new Vector3(shake.RestX + swing, local.Y, local.Z);
            }

            var flashing = t < redFor;
            paint(shake, flashing);
            if (flashing || t < shakeFor)
            {
                busy = true;
            }
            else
            {
                shake = default;
            }
        }

        if (reasonGroup is not null && reasonGroup.Alpha > 0f)
        {
            var left = (float)(m_ReasonUntil - now);
            reasonGroup.Alpha = Math.Clamp(left / 0.3f, 0f, 1f);
            busy |= reasonGroup.Alpha > 0f;
        }

        if (!busy)
        {
            SleepUpdate();
        }
    }

    private void start(UpgradeButton button, PurchaseState state)
    {
        var free = -1;
        for (var i = 0; i < m_Shakes.Length; i++)
        {
            if (ReferenceEquals(m_Shakes[i].Button, button))
            {
                // Pressed again mid-shake: start over from the same rest.
                paint(m_Shakes[i], false);
                free = i;
                break;
            }

            if (free < 0 && m_Shakes[i].Button is null)
            {
                free = i;
            }
        }

        if (free < 0)
        {
            return;
        }

        var restX = ReferenceEquals(m_Shakes[free].Button, button) ? m_Shakes[free].RestX : button.Transform.LocalPosition.X;
        var (graphic, color) = flashed(button, state);
        m_Shakes[free] = new Shake(button, Scene.TimeAsDouble, restX, graphic, color, (graphic as Text)?.Outline);
        paint(m_Shakes[free], true);
    }

    /// <summary>What flashes: the word's chip when a word stands in the price's place, else the price.</summary>
    private static (Graphic? Graphic, Rgba Color) flashed(UpgradeButton button, PurchaseState state)
    {
        Graphic? graphic = null;
        if (button.StateView is { } view)
        {
            graphic = PurchaseStateView.Replaces(state) ? view.chip?.GetComponent<Image>() : view.price?.GetComponent<Text>();
        }
        else
        {
            graphic = button.Transform.FindDeepChild<Text>(WiredNames.UpgradeCost);
        }

        return (graphic, graphic?.Color ?? Rgba.White);
    }

    private static void paint(in Shake shake, bool flashing)
    {
        if (shake.Flashed is { } graphic && Ref.Exists(graphic))
        {
            graphic.Color = flashing ? FlashColor : shake.Color;
            if (graphic is Text text && shake.Outline is { } outline)
            {
                text.Outline = flashing ? FlashOutline : outline;
            }
        }
    }

    private void say(UpgradeButton button, string text)
    {
        if (reason is null || reasonText is null || reasonGroup is null || text.Length == 0)
        {
            return;
        }

        reasonText.Value = text;
        var x = button.GetComponent<RectTransform>()?.AnchoredPosition.X ?? 0f;
        var width = row?.SizeDelta.X ?? 0f;
        var half = reason.SizeDelta.X * 0.5f;
        if (width > 2f * half)
        {
            x = Math.Clamp(x, half, width - half);
        }

        reason.AnchoredPosition = new Vector2(x, reason.AnchoredPosition.Y);
        reasonGroup.Alpha = 1f;
        m_ReasonUntil = Scene.TimeAsDouble + ReasonSeconds;
    }

    private readonly record struct Shake(UpgradeButton? Button, double Start, float RestX, Graphic? Flashed, Rgba Color, Rgba? Outline);
}
