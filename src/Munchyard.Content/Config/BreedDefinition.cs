namespace Munchyard.Content.Config;

/// <summary>
/// A breed as the breed file gives it: the model is the name of one of the content's animal models, and
/// the flavour a line about the breed for the player to read beside its name.
/// </summary>
public sealed record BreedDefinition(string Id, string BreedName, double BaseIncome, string Model, string Flavour);
