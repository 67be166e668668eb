/*
 * Builds the pop-up's object tree under the HUD in one call and hands the pieces that change later
 * to the WelcomeBackWindow on its root. The tree has two branches, the dim and the card, and both
 * start inactive while the root stays active. Fixed words go through UiKit.Say and so follow the
 * language; the time away, the amount and the cap are plain labels, left empty and stored on the
 * window.
 */
using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Away;

namespace Munchyard.Content.Hud;

/// <summary>The welcome-back pop-up, over everything else of the HUD: a dim over the screen and a card in the middle.</summary>
internal static class WelcomeBackBuilder
{
    public static WelcomeBackWindow Build(Transform hud, Sprite? coin)
    {
        var o = UiKit.Stretch(hud, "WelcomeBackWindow");
        o.AddComponent<CanvasGroup>();
        var window = o.AddComponent<WelcomeBackWindow>();

        // The dim is a raycast target over the whole screen: presses behind the card go nowhere.
        var dim = UiKit.Stretch(o.Transform, "Dim");
        UiKit.Box(dim, Rgba.Hex("#00000080"), 0f);
        window.dim = dim.AddComponent<CanvasGroup>();
        dim.SetActive(false);

        var motion = UiKit.Element(o.Transform, "Motion", new Vector2(0.5f, 0.52f), new Vector2(420f, 440f), Vector2.Zero);
        // At zero scale the card covers nothing even when active, so showing it takes both
        // activation and a scale above zero.
        motion.Transform.LocalScale = Vector3.Zero;
        UiKit.Box(motion, UiKit.Cream, 32f);
        // The top rows hang by their centres from the card's upper edge: the header covers 21 to
        // 71 units below it, the time away 83 to 117 and the note 118 to 146, so growing one means
        // shifting the next.
        var header = UiKit.Element(motion.Transform, "Header", new Vector2(0.5f, 1f), new Vector2(380f, 50f), new Vector2(0f, -46f));
        UiKit.Say(header, "welcome-title", 40f, UiKit.Orange, bold: true).Outline = UiKit.Ink;
        var away = UiKit.Element(motion.Transform, "Away", new Vector2(0.5f, 1f), new Vector2(380f, 34f), new Vector2(0f, -100f));
        window.awayText = UiKit.Label(away, "", 26f, UiKit.Ink);
        var note = UiKit.Element(motion.Transform, "Note", new Vector2(0.5f, 1f), new Vector2(380f, 28f), new Vector2(0f, -132f));
        UiKit.Say(note, "welcome-note", 22f, UiKit.Ink);

        var coinObject = UiKit.Element(motion.Transform, "Coin", new Vector2(0.5f, 0.5f), new Vector2(64f, 64f), new Vector2(0f, 18f));
        UiKit.Picture(coinObject, coin);
        var amount = UiKit.Element(motion.Transform, "Amount", new Vector2(0.5f, 0.5f), new Vector2(380f, 64f), new Vector2(0f, -44f));
        window.amountText = UiKit.Label(amount, "", 56f, UiKit.Green, bold: true);
        window.amountText.Outline = UiKit.Ink;
        var cap = UiKit.Element(motion.Transform, "Cap", new Vector2(0.5f, 0.5f), new Vector2(380f, 28f), new Vector2(0f, -88f));
        window.capText = UiKit.Label(cap, "", 20f, UiKit.Ink);

        var button = UiKit.Element(motion.Transform, "CollectButton", new Vector2(0.5f, 0f), new Vector2(220f, 72f), new Vector2(0f, 62f));
        // The box takes the presses for the button, because the label laid over it is no raycast
        // target.
        UiKit.Box(button, UiKit.Green, 24f);
        window.collectButton = button.AddComponent<Button>();
        HudNames.Give(button, HudNames.Collect);
        var label = UiKit.Element(button.Transform, "Label", new Vector2(0.5f, 0.5f), new Vector2(210f, 60f), new Vector2(0f, 2f));
        UiKit.Say(label, "welcome-collect", 34f, UiKit.Cream, bold: true).Outline = UiKit.Ink;

        window.motionTransform = motion.Transform;
        motion.SetActive(false);
        return window;
    }
}
