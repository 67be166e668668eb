using Munchyard.Engine.Scene;
using Munchyard.Game.Core;

namespace Munchyard.Game.Properties;

/// <summary>
/// The one place that chooses how the screen writes a number: every amount the player reads goes through here in
/// the notation of the scene's player (Letters until the settings say otherwise).
/// </summary>
public sealed class ShownNumbers
{
    public Notation Notation { get; private set; }

    public static ShownNumbers Of(Scene scene) => scene.Local<ShownNumbers>();

    /// <summary>The notation of the scene this code runs for.</summary>
    public static Notation Current => Scene.Current is { } scene ? Of(scene).Notation : Notation.Letters;

    /// <summary>The amount as the screen shows it.</summary>
    public static string Text(double value) => NotationFormat.Text(value, Current);

    /// <summary>A count (meals, Ribbons): grouped digits in Letters, as counts always were; the other notations as for amounts.</summary>
    public static string Count(double value) => Current == Notation.Letters
        ? value.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)
        : NotationFormat.Text(value, Current);

    /// <summary>The same without a string, for what changes every frame; at least <see cref="NotationFormat.MaxLength"/> chars.</summary>
    public static int Write(double value, Span<char> destination) => NotationFormat.Write(value, destination, Current);

    /// <summary>Changes the notation and has every view that wrote a number write it again.</summary>
    public void Choose(Scene scene, Notation notation)
    {
        if (notation == Notation)
        {
            return;
        }

        Notation = notation;
        foreach (var root in scene.Roots)
        {
            foreach (var view in root.SceneObject.GetComponentsInChildren<Component>(includeInactive: true))
            {
                if (view is INotationView shown)
                {
                    shown.NotationChanged();
                }
            }
        }
    }

    /// <summary>Sets the notation before anything is shown, as the scene is built.</summary>
    public void Start(Notation notation) => Notation = notation;
}
