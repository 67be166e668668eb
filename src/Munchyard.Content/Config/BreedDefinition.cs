namespace Munchyard.Content.Config;

/// <summary>A breed as the breed file gives it: the model is the name of one of the content's animal models.</summary>
public sealed record BreedDefinition(string Id, string BreedName, double BaseIncome, string Model);
