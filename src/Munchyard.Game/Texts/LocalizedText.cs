using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;

namespace Munchyard.Game.Texts;

/// <summary>A label that says one message without variables, and says it again when the language changes.</summary>
public sealed class LocalizedText : Component
{
    private Action? m_OnChanged;
    private GameTexts? m_Texts;

    /// <summary>The message's id in the catalogues.</summary>
    public string Id { get; set; } = "";

    /// <summary>The words shown when no catalogue has the message: a purchase or a name of one's own configuration.</summary>
    public string? Configured { get; set; }

    public override void Awake()
    {
        m_Texts = GameTexts.Of(Scene);
        m_OnChanged = Refresh;
        m_Texts.Changed.AddListener(m_OnChanged);
        Refresh();
    }

    public override void OnDestroy()
    {
        if (m_OnChanged is not null)
        {
            m_Texts?.Changed.RemoveListener(m_OnChanged);
        }
    }

    /// <summary>Sets the label's text to the message in the scene's language.</summary>
    public void Refresh()
    {
        if (GetComponent<Text>() is { } text)
        {
            var texts = GameTexts.Of(Scene).Current;
            text.Value = Configured is null ? texts.Get(Id) : texts.Get(Id, Configured);
        }
    }
}
