namespace Munchyard.Game.Properties;

/// <summary>
/// What shows a property's number (the HUD's counter): the property hands it each new text and knows
/// nothing else of it, so the numbers never depend on the interface that shows them.
/// </summary>
public interface INumberView
{
    /// <summary>Shows the text; called with characters so a change every meal makes no string.</summary>
    void UpdateText(ReadOnlySpan<char> i_Text);
}
