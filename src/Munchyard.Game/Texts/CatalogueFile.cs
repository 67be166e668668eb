namespace Munchyard.Game.Texts;

/// <summary>One .ftl file of a language as read: its name (for messages) and its text.</summary>
public sealed record CatalogueFile(string Name, string Text);
