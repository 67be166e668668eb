using Munchyard.Engine.Events;
using Munchyard.Engine.Scene;

namespace Munchyard.Game.Texts;

/// <summary>
/// The language a scene speaks now, asked by everything that shows words. Switching it tells every
/// listener at once, so each text is said again in the new language without a restart.
/// </summary>
public sealed class GameTexts
{
    public static GameTexts Of(Scene scene) => scene.Local<GameTexts>();

    /// <summary>The language the scene speaks.</summary>
    public Localizer Current { get; private set; } = Localizer.Bare;

    /// <summary>What the player may switch between.</summary>
    public Languages Languages { get; private set; } = Languages.None;

    /// <summary>Raised once the language has changed.</summary>
    public ListenerEvent Changed { get; } = new();

    /// <summary>The scene's languages, and the one it speaks.</summary>
    public void Set(Languages languages, Localizer current)
    {
        Languages = languages;
        Use(current);
    }

    /// <summary>Speaks <paramref name="language"/> from now on; every listener hears of it, unless it was already so.</summary>
    public void Use(Localizer language)
    {
        if (ReferenceEquals(language, Current))
        {
            return;
        }

        Current = language;
        Changed.Invoke();
    }

    /// <summary>A message without variables in the scene's language.</summary>
    public string this[string id] => Current.Get(id);
}
