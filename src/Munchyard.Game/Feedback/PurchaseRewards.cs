using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Tweening;
using Munchyard.Engine.UI;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Menus;
using Munchyard.Game.Moments;
using Munchyard.Game.Properties;
using Munchyard.Game.UI;

namespace Munchyard.Game.Feedback;

/// <summary>
/// Answers what the player did: a bought step punches its button, sends a burst of coins from it to
/// the Cash counter, which shows the charge, and sparkles where the animal, upgrade or stage appears;
/// a level unlock throws confetti from its banner. It only listens; nothing it shows changes the game.
/// </summary>
public sealed class PurchaseRewards : MomentListener
{
    private InGameMenu? m_Menu;

    public const int CoinsPerCharge = 7;
    public const float CoinSeconds = 0.55f;
    public const float ChargeSeconds = 1f;
    public const float ConfettiSeconds = 1.5f;

    private static readonly Rgba[] s_Confetti =
    {
        Rgba.Hex("#FFC93C"), Rgba.Hex("#F59E2C"), Rgba.Hex("#5DBB4A"), Rgba.Hex("#4AA8E8"), Rgba.Hex("#B86BE0"), Rgba.Hex("#FF6F91"),
    };

    private static readonly Rgba s_Gold = Rgba.Hex("#FFD84A");
    private static readonly Rgba s_Cream = Rgba.Hex("#FFF7E8");

    public HudParticles? particles;
    public Sprite? coin;

    /// <summary>Where the coins land: the Cash counter's picture; the counter itself punches as they do.</summary>
    public Transform? counterIcon;
    public Transform? counter;

    /// <summary>The charge, shown under the counter as the coins arrive.</summary>
    public Text? chargeText;

    /// <summary>Where an unlock's confetti comes from.</summary>
    public Transform? banner;

    // Seeded: the look needs no fresh dice, and a replayed script shows the same bursts.
    private readonly Random m_Random = new(22);
    private Action? m_PunchCounter;
    private float m_ChargeY = float.NaN;
    private double m_LastConfetti = double.NegativeInfinity;

    protected override void OnMoment(Moment moment)
    {
        if (Motion.Of(Scene).Reduced)
        {
            // Nothing flies; the charge beside the counter still says what was paid.
            if (moment.Kind == MomentKind.Purchase)
            {
                findCounter();
                showCharge(moment.Amount, 0f);
            }

            return;
        }

        switch (moment.Kind)
        {
            case MomentKind.Purchase:
                purchased(moment);
                break;
            case MomentKind.Stage:
                burst(moment.Position, 12, 120f, 26f, s_Gold);
                break;
            case MomentKind.Merged:
                burst(moment.Position, 8, 80f, 20f, s_Gold);
                break;
        }
    }

    private void purchased(in Moment moment)
    {
        if (moment.Source is not UpgradeButton button)
        {
            return;
        }

        Punch(Scene, button.Transform, 1.12f);
        coins(button.Transform, moment.Amount);
        var bowl = (moment.Level as Level)?.FoodBowl;
        var reward = button.Entry?.Reward ?? default;
        switch (reward.Sparkle)
        {
            case PurchaseSparkle.NewAnimal:
                if (bowl?.LastPlaced is { } placed && Ref.Exists(placed))
                {
                    burst(placed.Transform.Position + (Vector3.UnitY * 0.4f), 8, 70f, 18f, reward.Color);
                }

                break;
            case PurchaseSparkle.EveryAnimal:
                // Every animal of the level has the upgrade: a little sparkle on each.
                if (bowl is not null)
                {
                    foreach (var slot in bowl.AnimalSlots)
                    {
                        if (slot.Animal is { } animal)
                        {
                            burst(animal.Transform.Position + (Vector3.UnitY * 0.5f), 3, 40f, 14f, reward.Color);
                        }
                    }
                }

                break;
        }
    }

    /// <summary>A short grow-and-settle of a HUD element, restarted if it is still punching.</summary>
    public static void Punch(Scene scene, Transform t, float to)
    {
        scene.Tweens.KillTweensOf(t, false);
        t.LocalScale = Vector3.One;
        var sequence = scene.Tweens.Sequence();
        sequence.Append(scene.Tweens.Scale(t, to, 0.07f).SetEase(Ease.OutQuad));
        sequence.Append(scene.Tweens.Scale(t, 1f, 0.2f).SetEase(Ease.OutBack));
        sequence.SetTarget(t);
    }

    private void coins(Transform button, double charge)
    {
        findCounter();
        if (particles is null || counterIcon is null)
        {
            return;
        }

        var from = particles.PointOf(button);
        var to = particles.PointOf(counterIcon);
        for (var i = 0; i < CoinsPerCharge; i++)
        {
            var start = from + new Vector2(spread(22f), spread(22f));
            particles.Coin(coin, start, to, spread(0.16f), i * 0.045f, CoinSeconds, 34f);
        }

        var arrive = CoinSeconds * 0.85f;
        m_PunchCounter ??= () =>
        {
            if (counter is not null)
            {
                Punch(Scene, counter, 1.08f);
            }
        };
        Scene.Tweens.DelayedCall(arrive, m_PunchCounter);
        showCharge(charge, arrive);
    }

    private void showCharge(double charge, float delay)
    {
        if (chargeText is null || charge <= 0d)
        {
            return;
        }

        var t = chargeText.Transform;
        if (float.IsNaN(m_ChargeY))
        {
            m_ChargeY = t.LocalPosition.Y;
        }

        Scene.Tweens.KillTweensOf(chargeText, false);
        Scene.Tweens.KillTweensOf(t, false);
        chargeText.Value = "-" + ShownNumbers.Text(charge) + "$";
        chargeText.Alpha = 0f;
        t.LocalPosition = new Vector3(t.LocalPosition.X, m_ChargeY, 0f);
        var sequence = Scene.Tweens.Sequence();
        sequence.AppendInterval(delay);
        sequence.Append(Scene.Tweens.Fade(chargeText, 1f, 0.1f));
        if (!Motion.Of(Scene).Reduced)
        {
            sequence.Insert(delay, Scene.Tweens.LocalMoveY(t, m_ChargeY - 34f, ChargeSeconds).SetEase(Ease.OutQuad));
        }

        sequence.Insert(delay + (ChargeSeconds * 0.55f), Scene.Tweens.Fade(chargeText, 0f, ChargeSeconds * 0.45f));
        sequence.SetTarget(chargeText);
    }

    private void burst(Vector3 world, int count, float reach, float size, Rgba color)
    {
        if (particles is null)
        {
            return;
        }

        for (var i = 0; i < count; i++)
        {
            var angle = (MathF.Tau * i / count) + spread(0.3f);
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (reach * (0.7f + (0.3f * m_Random.NextSingle())));
            particles.Spark(world, dir, i * 0.01f, 0.6f, size * (0.75f + (0.5f * m_Random.NextSingle())), i % 3 == 0 ? s_Cream : color);
        }
    }

    /// <summary>An unlock's confetti from the banner; the banner throws it as it comes in.</summary>
    public void Confetti()
    {
        // Levels that unlock together (a large grant, a start-up) share one throw, as they share the banner.
        if (particles is null || banner is null || Motion.Of(Scene).Reduced || Scene.TimeAsDouble - m_LastConfetti < ConfettiSeconds)
        {
            return;
        }

        m_LastConfetti = Scene.TimeAsDouble;

        var from = particles.PointOf(banner);
        for (var i = 0; i < 36; i++)
        {
            var velocity = new Vector2(spread(520f), 380f + (m_Random.NextSingle() * 420f));
            var start = from + new Vector2(spread(180f), spread(20f));
            particles.Confetti(start, velocity, i * 0.012f, 1.6f + (m_Random.NextSingle() * 0.5f), 16f + (m_Random.NextSingle() * 8f), s_Confetti[i % s_Confetti.Length]);
        }
    }

    /// <summary>The Cash counter is made after the HUD, from the resources: found at the first charge.</summary>
    private void findCounter()
    {
        if (counter is not null && counterIcon is not null)
        {
            return;
        }

        var views = (m_Menu ??= InGameMenu.Of(this))?.ResourceViews;
        if (views is { Count: > 0 })
        {
            counter ??= views[0].Transform;
            counterIcon ??= views[0].IconImage?.Transform ?? views[0].Transform;
        }
    }

    private float spread(float half) => ((m_Random.NextSingle() * 2f) - 1f) * half;
}
